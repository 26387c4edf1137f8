using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Play.Session;

namespace Kessa.Tests.Support;

internal static class TestGameLevels
{
    /// <summary>A small board on which one swap matches three red pieces.</summary>
    public const string EasyBoard = """
        . . . . . .
        . . . . . .
        g y b g . .
        r b y r . .
        b r r g . .
        """;

    /// <summary>Puts a drawn level (see <see cref="TestLevel.Parse"/>) in the place of a shipped one, until a restart.</summary>
    /// <param name="shape">Changes the level before it is stored, as by adding sub-maps.</param>
    public static void UseLevel(this TestGame game, int gid, string picture, string lines, Action<MapData>? shape = null)
    {
        game.World.MakeCurrent();
        var level = TestLevel.Parse(picture, lines);
        level.Gid = gid;
        shape?.Invoke(level);
        var rows = LevelRows.From(level);
        LevelTable.Instance.UpdateServerGameData(gid, [rows.Level]);
        LevelTable.Instance.UpdateServerMapData(gid, rows.Maps);
    }

    /// <summary>Puts a drawn level in the place of a shipped one and plays it up to its first move.</summary>
    public static GameMain PlayLevel(this TestGame game, int gid, string picture, string lines)
    {
        game.UseLevel(gid, picture, lines);
        MapData.Main = LevelTable.Instance.Build(gid);
        game.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.None);
        game.RunUntil(() => GameMain.Main is { AcceptsMove: true });
        return GameMain.Main!;
    }
}
