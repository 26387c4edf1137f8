using System.Runtime.CompilerServices;
using Kessa.App.Meta.BuildUp;
using Kessa.App.Popups;
using Kessa.App.Scenes;
using Kessa.Core.Player;
using Kessa.Desktop;
using Kessa.Engine;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Scenes;
using Kessa.Engine.Storage;
using Kessa.Engine.Ui;
using Kessa.Server;
using Kessa.Tools.Gallery;
using Microsoft.Extensions.Time.Testing;

namespace Kessa.Tests.Support;

/// <summary>
/// The whole game on a simulated clock, with its server in-process and its files in memory. No scene is loaded yet.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly FailingFileSystem disk = new();
    private readonly DataFolder data;
    private readonly bool survivesFaults;

    /// <summary>With a data directory in the server's options, the game keeps its own files there too.</summary>
    public TestGame(LocalServerOptions? server = null, bool survivesFaults = false)
    {
        data = server?.DataDirectory is { } directory ? DataFolder.OnDisk(directory) : new DataFolder(disk, "");
        this.survivesFaults = survivesFaults;
        Server = new TestServer(server);
        World = NewWorld();
    }

    public World World { get; private set; }

    public TestServer Server { get; }

    /// <summary>The date. It moves with the frames, carries on over a restart, and can be advanced.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero));

    public PlayerDataManager Player => Current(() => PlayerDataManager.Instance);

    public PopupManager Popups => Current(() => PopupManager.Instance);

    public SceneControlManager Scenes => Current(() => SceneControlManager.Instance);

    /// <summary>Every text that can be read on the screen.</summary>
    public IEnumerable<string> Texts => All<Label>().Where(label => label.IsRunning).Select(label => label.Text);

    /// <summary>Boots the game as the launcher does.</summary>
    public TestGame Start(string? scene = null)
    {
        KessaApp.Start(World, scene);
        Run();
        return this;
    }

    /// <summary>
    /// Boots, presses the title's start button and waits until the lobby is uncovered. Without the opening story, the
    /// player is as the story leaves them: welcomed to the episode, and with a name.
    /// </summary>
    public TestGame EnterLobby(bool withOpeningStory = false)
    {
        if (!withOpeningStory)
        {
            new BuildRecord(Player.Episodes.PlayingEpisodeNo).IsUnvisited = false;
            Player.UserName = Player.UserName is { Length: > 0 } name ? name : "Sam";
        }

        Start().Click("BUTTON_PLAY");
        WaitForScene(SceneType.Lobby);
        return this;
    }

    public void WaitForScene(SceneType scene) =>
        RunUntil(() => Scenes.CurrentSceneType == scene && !Scenes.IsLoadingScene, $"{scene}");

    /// <summary>Steps at 60 frames a second; one frame if no time is given.</summary>
    public void Run(float seconds = WorldRuns.Frame)
    {
        for (var frames = (int)MathF.Round(seconds / WorldRuns.Frame); frames > 0; frames--)
        {
            Clock.Advance(TimeSpan.FromSeconds(WorldRuns.Frame));
            World.Step(WorldRuns.Frame);
        }
    }

    public void RunUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        float patienceSeconds = 30)
    {
        for (var waited = 0f; !condition(); waited += WorldRuns.Frame)
        {
            Assert.True(waited < patienceSeconds, $"Waited in vain for {what}. On top: {Popups.CurrentPopupType}.");
            Run();
        }
    }

    /// <summary>The components of a kind on all live nodes.</summary>
    public IEnumerable<T> All<T>()
        where T : class => DesignerHand.Shown(World.Root).Select(node => node.Get<T>()).OfType<T>();

    /// <summary>The button of this name (its text key or its sprite) that a click would reach now, if any.</summary>
    public Button? FindButton(string name) => World.Input.Lock.IsHeld
        ? null
        : All<Button>().FirstOrDefault(button => button.Node.Name == name && IsInReach(button.Node));

    /// <summary>Waits until a button can be reached and has come to rest, and clicks it with the pointer.</summary>
    public void Click(string name)
    {
        Matrix3x2? before = null;
        RunUntil(IsAtRest, $"the button {name}");
        Click(FindButton(name)!.Node.WorldPosition);

        bool IsAtRest()
        {
            var was = before;
            before = FindButton(name)?.Node.LocalToWorld;
            return was is not null && was == before;
        }
    }

    public void Click(Vector2 point)
    {
        World.Input.Click(point);
        RunUntil(() => !World.Input.HasPending);
    }

    public void Send(InputEvent input)
    {
        World.Input.Send(input);
        Run();
    }

    public void PressBack() => Send(InputEvent.KeyDown(Key.Escape));

    /// <summary>Tells of every operation on the game's files, by its name and path, until the next restart.</summary>
    public void WatchFiles(Action<string, string> seen) => disk.Refuses = (operation, path) =>
    {
        seen(operation, path);
        return false;
    };

    /// <summary>Has the game's files in memory refuse the operations, by name and path, that the rule picks.</summary>
    public void RefuseFiles(Func<string, string, bool> refuses) => disk.Refuses = refuses;

    /// <summary>Quits in order, and makes a new world with the same files and server.</summary>
    public TestGame Restart()
    {
        World.Dispose();
        disk.Refuses = (_, _) => false;
        World = NewWorld();
        return this;
    }

    /// <summary>
    /// Like <see cref="Restart"/>, but nothing that was not stored by the end of the last frame survives.
    /// </summary>
    public TestGame Kill()
    {
        disk.Refuses = (_, _) => true;
        return Restart();
    }

    /// <summary>
    /// Reads the player that the next start would find if the game were killed now. The game itself goes on.
    /// </summary>
    public T AfterKill<T>(Func<PlayerDataManager, T> read)
    {
        disk.Refuses = (operation, _) => operation is not (nameof(disk.Read) or nameof(disk.Exists));
        T found;
        using (new World(new WorldOptions { WallClock = Clock, Data = data }))
        {
            found = read(PlayerDataManager.Instance);
        }

        disk.Refuses = (_, _) => false;
        World.MakeCurrent();
        return found;
    }

    public void Dispose()
    {
        World.Dispose();
        Server.Dispose();
    }

    private bool IsInReach(Node node) =>
        World.Root.Bounds.Contains(node.WorldPosition) && World.Input.Pick(node.WorldPosition)?.IsWithin(node) == true;

    private World NewWorld()
    {
        var world = new World(new WorldOptions { WallClock = Clock, Data = data, SurvivesFaults = survivesFaults });
        KessaApp.Compose(world, Server);
        return world;
    }

    private T Current<T>(Func<T> singleton)
    {
        World.MakeCurrent();
        return singleton();
    }
}
