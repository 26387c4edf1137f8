/*
 * Answers a popup's questions about the level with fixed values and ignores its commands, so that
 * no board has to be running; only CanContinue, set at creation, and AlreadyGotMovesByAd can
 * differ from one picture to another.
 */
using Kessa.App.Popups;
using Kessa.Core.Level;

namespace Kessa.Tools.Gallery;

/// <summary>A level that only stands still for the picture of a popup.</summary>
internal sealed class PosedLevel : ILevelInPlay
{
    public int MovesLeft => 0;
    public int UsedMoveCount => 20;
    public bool IsFirstBoardSetting => false;
    public bool WinningStreaking => false;
    public bool CanContinue { get; init; } = true;
    public bool AlreadyGotMovesByAd { get; set; }
    public Vector2 GoalsPoint => new(-520, -40);
    public Vector2 MovesPoint => new(-520, 200);

    public int CountLeft(CollectBlockType goal) => goal == CollectBlockType.NormalRed ? 14 : 3;

    public void Continue(int moves)
    {
    }

    public void RemoveBoard()
    {
    }

    public void RequestExit()
    {
    }
}
