using Kessa.App.Hub;
using Kessa.App.Meta.Rooms;
using Kessa.App.Scenes;
using Kessa.App.Scenes.Level;
using Kessa.App.Scenes.Lobby;
using Kessa.App.Scenes.Title;
using Kessa.App.Services.StandIns;
using Kessa.Core.Net;
using Kessa.Editor;
using Kessa.Engine;

namespace Kessa.Desktop;

/// <summary>
/// The composition root: makes a bare world into the game, for the window, the tools and the tests alike.
/// </summary>
public static class KessaApp
{
    /// <summary>Wires everything together. No scene is loaded yet.</summary>
    /// <param name="world">A fresh world.</param>
    /// <param name="localServer">Answers the game's requests while the settings name no server.</param>
    public static void Compose(World world, HttpMessageHandler localServer)
    {
        world.Set(new NetworkManager(localServer));
        LocalServices.Install(world);
        EpisodeBundles.Install();
        RegisterScenes(world);
        _ = UIManager.Instance;
    }

    /// <summary>Loads the first scene: the game's own unless another is named.</summary>
    public static void Start(World world, string? scene = null)
    {
        if (scene is null)
        {
            world.Scenes.Load(SceneNames.FirstLoad);
        }
        else
        {
            EditorScenes.Start(world, scene);
        }
    }

    private static void RegisterScenes(World world)
    {
        world.Scenes.Register(SceneNames.FirstLoad, scene => scene.Add(new SceneFirstLoad()));
        world.Scenes.Register(SceneNames.Title, SceneTitle.Build);
        world.Scenes.Register(SceneNames.Lobby, SceneLobby.Build);
        world.Scenes.Register(SceneNames.Game, SceneGame.Build);
    }
}
