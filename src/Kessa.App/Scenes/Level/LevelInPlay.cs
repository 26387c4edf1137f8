using Kessa.App.Hud;
using Kessa.App.Popups;
using Kessa.Core.Level;
using Kessa.Engine.Scenes;
using Kessa.Play.Effects;
using Kessa.Play.Session;

namespace Kessa.App.Scenes.Level;

/// <summary>The level and its HUD, as the popups over them see them.</summary>
internal sealed class LevelInPlay(GameMain game, CPanelGameUI hud) : Component, ILevelInPlay
{
    public int MovesLeft => game.MoveCount;

    public int UsedMoveCount => game.UsedMoveCount;

    // A designer must get back to unsaved work even from a board that never comes to rest.
    public bool IsFirstBoardSetting => game.Turn.IsFirstBoardSetting && !game.Host.IsTestPlay;

    public bool WinningStreaking => game.WinningStreaking;

    public bool CanContinue { get; set; } = true;

    public bool AlreadyGotMovesByAd { get => game.AlreadyGetMoveByAd; set => game.AlreadyGetMoveByAd = value; }

    public Vector2 GoalsPoint => hud.Info.Goals.Node.WorldPosition;

    public Vector2 MovesPoint => hud.Info.Moves.Node.WorldPosition;

    public int CountLeft(CollectBlockType goal) => game.Goals.Remaining(goal);

    public void Continue(int moves) =>
        hud.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, moves, gameContinue: true);

    public void RemoveBoard() => game.Board.RemoveBoard();

    public void RequestExit() => game.OnPressButtonExit();

    protected override void Awake() => World.Set<ILevelInPlay>(this);

    protected override void OnDestroy() => World.Remove<ILevelInPlay>(this);
}
