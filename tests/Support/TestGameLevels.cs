using Kessa.Core.Level;

namespace Kessa.Tests.Support;

internal static class TestGameLevels
{
    /// <summary>Puts a drawn level (see <see cref="TestLevel.Parse"/>) in the place of a shipped one, until a restart.</summary>
    public static void UseLevel(this TestGame game, int gid, string picture, string lines)
    {
        game.World.MakeCurrent();
        var level = TestLevel.Parse(picture, lines);
        level.Gid = gid;
        var rows = LevelRows.From(level);
        LevelTable.Instance.UpdateServerGameData(gid, [rows.Level]);
        LevelTable.Instance.UpdateServerMapData(gid, rows.Maps);
    }
}
