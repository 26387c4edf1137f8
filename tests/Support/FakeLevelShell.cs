using Kessa.Core.Level;
using Kessa.Play.Session;
using Kessa.Play.Session.Ending;

namespace Kessa.Tests.Support;

/// <summary>Stands in for the HUD and the popups, and keeps what the level asked of them.</summary>
internal sealed class FakeLevelShell : ILevelHud, ILevelHost
{
    public bool IsTestPlay { get; set; }

    public bool IsOrientationPortrait { get; set; }

    public bool IsPopupOpen => false;

    /// <summary>The popup that was opened last, and what its closing (or its "yes") calls.</summary>
    public (string Name, Action Answer)? Popup { get; private set; }

    public LastGamePlayStatus? LeftWith { get; private set; }

    public void Reset(MapData level)
    {
    }

    /// <summary>Whether the board had already appeared when the HUD was asked to.</summary>
    public bool? AppearedAfterBoard { get; private set; }

    public void Appear() => AppearedAfterBoard = !GameMain.Main!.Board.IsPlayingBoardCreateAnimation;

    public void SetMoveCount(int moves)
    {
    }

    /// <summary>What the board asked of the mask, in order: "prepare", "on" and "off".</summary>
    public List<string> MaskCalls { get; } = [];

    public void PrepareDiggingMask() => MaskCalls.Add("prepare");

    public void MaskDiggingBoard(bool isMasked) => MaskCalls.Add(isMasked ? "on" : "off");

    /// <summary>Each update of a goal's counter, in order.</summary>
    public List<(CollectBlockType Goal, int Remaining)> Counted { get; } = [];

    public void UpdateCollect(CollectBlockType goal, int remaining) => Counted.Add((goal, remaining));

    public Vector2 GetCollectObjectPosition(CollectBlockType goal) => new(-500, 100);

    public void ThrowMoves(int moves) => GameMain.Main!.IncreaseMoveCount(moves);

    public void ThrowMoves(int moves, Vector2 from, Action? then = null)
    {
        ThrowMoves(moves);
        then?.Invoke();
    }

    public void ShowStartMessage(Action onClosed) => onClosed();

    /// <summary>The tips shown, in order.</summary>
    public List<int> Tips { get; } = [];

    public void ShowTip(int index) => Tips.Add(index);

    public void ShowClear(Action onClosed) => Popup = ("clear", onClosed);

    public void ShowGameOver(bool offersContinue, Action onGivenUp) =>
        Popup = (offersContinue ? "game over" : "game over, no continue", onGivenUp);

    public void ShowSpecialOffer(int index) => Popup = ($"offer {index}", Popup!.Value.Answer);

    public void AskToQuit(Action onYes) => Popup = ("quit?", onYes);

    public void CloseAllPopups() => Popup = null;

    public void Leave(LastGamePlayStatus status) => LeftWith = status;
}
