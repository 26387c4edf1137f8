using Kessa.Core.Level;
using Kessa.Play.Board;
using Kessa.Play.Session;

namespace Kessa.Tests.Support;

/// <summary>Shortcuts for tests of what stands on a board.</summary>
internal static class Blows
{
    /// <summary>Strikes one place in a board event of its own.</summary>
    public static void Strike(this TestLevel level, BoardPosition place, bool settles = true)
    {
        level.Game.EventCounter();
        level.Game.Board.SlotCrush(place, new Hit(ScoreType.None));
        if (settles)
        {
            level.Run(0.1f);
            level.Settle();
        }
    }
}
