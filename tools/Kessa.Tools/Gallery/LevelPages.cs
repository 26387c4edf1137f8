using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Level;
using Kessa.Core.Level.Source;
using Kessa.Core.Settings;
using Kessa.Engine;
using Kessa.Play.Session;

namespace Kessa.Tools.Gallery;

/// <summary>The level scene: its goal banner, and every shipped level's opening board.</summary>
internal static class LevelPages
{
    private const int SampleLevel = 10;
    private const int PatienceSeconds = 60;

    public static IEnumerable<GalleryPage> All =>
    [
        GalleryPage.OfGame("popup-game-message-start", world => Load(1)) with { SettleSeconds = 3 },
        GalleryPage.OfGame("scene-level", world =>
        {
            OpenLobby(world);
            Open(world, SampleLevel);
        }),
        .. ShippedLevels().Select(gid =>
            GalleryPage.OfGame($"level-{gid:000}", world => Open(world, gid)) with { SettleSeconds = 0.5f }),
    ];

    /// <summary>Enters a level and runs it, past its banner and its tip, up to the first move.</summary>
    public static GameMain Open(World world, int gid)
    {
        Load(gid);
        for (var frame = 0; frame < PatienceSeconds * GlobalSetting.Fps; frame++)
        {
            world.Step(Stepping.Frame);
            PopupManager.Instance.CurrentPopup?.OnEventClose();
            if (GameMain.Main is { AcceptsMove: true } game)
            {
                return game;
            }
        }

        throw new InvalidOperationException($"Level {gid} never came to its first move.");
    }

    /// <summary>Starts the switch to the lobby, as a player who has seen its opening story.</summary>
    public static void LoadLobby()
    {
        new BuildRecord(1).IsUnvisited = false;
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
    }

    /// <summary>The same, and runs until the lobby is there.</summary>
    public static void OpenLobby(World world)
    {
        var scenes = SceneControlManager.Instance;
        LoadLobby();
        Stepping.Until(world, () => !scenes.IsLoadingScene, PatienceSeconds);
    }

    /// <summary>Adds the text of a level file to the world's levels, and returns its number.</summary>
    public static int AddScratchLevel(string source)
    {
        const int Gid = LevelTable.FirstScratchLevel;
        var (row, maps) = LevelSource.Read(Gid, source);
        LevelTable.Instance.UpdateServerGameData(Gid, [row]);
        LevelTable.Instance.UpdateServerMapData(Gid, maps);
        return Gid;
    }

    private static void Load(int gid)
    {
        MapData.Main = LevelTable.Instance.Build(gid);
        SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.None);
    }

    private static List<int> ShippedLevels()
    {
        using var world = new World();
        return [.. LevelTable.Instance.Gids];
    }
}
