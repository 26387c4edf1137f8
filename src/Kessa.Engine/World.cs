using System.Collections.Concurrent;
using Kessa.Engine.Audio;
using Kessa.Engine.Drawing;
using Kessa.Engine.Input;
using Kessa.Engine.Pools;
using Kessa.Engine.Routines;
using Kessa.Engine.Scenes;
using Kessa.Engine.Storage;
using Kessa.Engine.Tweens;
using Microsoft.Extensions.Logging;

namespace Kessa.Engine;

/// <summary>
/// All mutable state of one running game. A world belongs to one thread at a time; worlds on different threads share
/// nothing but read-only content.
/// </summary>
public sealed class World : IDisposable
{
    private const ulong CosmeticSeedMask = 0xC05E71C5EED;

    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<Type, object> singletons = [];
    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Makes a world, which becomes the calling thread's current one.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        MakeCurrent();
        Log = options.Log;
        Content = options.Content;
        Data = options.Data ?? DataFolder.InMemory();
        Preferences = new PreferenceStore(Data, Log, options.PreferenceJournal);
        Faults = new Faults(Log, options.SurvivesFaults);
        Time = new Clock(options.WallClock);
        Random = new RandomSource(options.Seed);
        CosmeticRandom = new RandomSource(options.Seed ^ CosmeticSeedMask);
        Components = new ComponentLoop(Faults);
        Routines = new RoutineScheduler(this);
        SharedRoutines = new RoutineScheduler(this);
        Tweens = new Tweener(Time, Faults);
        Root = Node.NewRoot(this);
        Screen = new Screen(Root);
        Scenes = new SceneLibrary(Root);
        Pools = new PoolRegistry();
        Input = new InputSystem(Faults, () => WantsToQuit = true);
        Sound = new SoundManager(Faults);
    }

    /// <summary>Raised after everything else in a frame.</summary>
    public event Action? FrameEnded;

    public static World Current => current ?? throw new InvalidOperationException("This thread has no world.");

    public ILogger Log { get; }

    public ContentFolder Content { get; }

    public DataFolder Data { get; }

    public PreferenceStore Preferences { get; }

    public Faults Faults { get; }

    public Clock Time { get; }

    /// <summary>The chance that decides the game.</summary>
    public RandomSource Random { get; }

    /// <summary>Chance for looks and sounds, kept apart so that drawing a game cannot change how it goes.</summary>
    public RandomSource CosmeticRandom { get; }

    public Node Root { get; }

    public Screen Screen { get; }

    public SceneLibrary Scenes { get; }

    public PoolRegistry Pools { get; }

    public InputSystem Input { get; }

    public SoundManager Sound { get; }

    /// <summary>The second scheduler, for routines that outlive the node that starts them and are all stopped at once.</summary>
    public RoutineScheduler SharedRoutines { get; }

    /// <summary>What draws this world, or null when nothing does. Purely visual work may be skipped then.</summary>
    public IRenderer? Renderer { get; set; }

    internal RoutineScheduler Routines { get; }

    internal Tweener Tweens { get; }

    internal ComponentLoop Components { get; }

    /// <summary>Set by the game to ask whatever steps this world to stop, as closing the window would.</summary>
    public bool WantsToQuit { get; set; }

    public void MakeCurrent() => current = this;

    /// <summary>The world's one <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>()
        where T : class, new() => Find<T>() ?? Set(new T());

    /// <summary>The world's one <typeparamref name="T"/>, or null when none was set.</summary>
    public T? Find<T>()
        where T : class => (T?)singletons.GetValueOrDefault(typeof(T));

    /// <summary>The world's one <typeparamref name="T"/>, which the composition root must have set.</summary>
    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    /// <summary>Registers a singleton. One that is disposable is disposed with the world.</summary>
    public T Set<T>(T singleton)
        where T : class
    {
        singletons[typeof(T)] = singleton;
        return singleton;
    }

    /// <summary>Forgets a singleton, unless another has taken its place meanwhile.</summary>
    public void Remove<T>(T singleton)
        where T : class
    {
        if (Find<T>() == singleton)
        {
            singletons.Remove(typeof(T));
        }
    }

    /// <summary>Runs an action at the start of the next frame. The only member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// One frame: posted actions, sound, starts, fixed steps, updates, routines, shared routines, tweens, timed despawns,
    /// late updates.
    /// </summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Time.Advance(seconds);
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            Faults.Guard(action);
        }

        Sound.Step(seconds);
        Components.StartNewcomers();
        Input.Step();
        while (Time.TakeFixedStep())
        {
            Components.FixedUpdate();
        }

        Components.Update();
        Routines.Step();
        SharedRoutines.Step();
        Tweens.Step();
        Pools.Step(Time.Elapsed);

        // Whatever this frame made has started before it is first drawn.
        Components.StartNewcomers();
        Components.LateUpdate();
        Faults.Guard(FrameEnded);
        Preferences.EndFrame(Time.UnscaledElapsed);
    }

    public void Dispose()
    {
        MakeCurrent();
        SharedRoutines.StopAll();
        Root.Destroy();
        foreach (var singleton in singletons.Values.OfType<IDisposable>().Distinct().ToList())
        {
            singleton.Dispose();
        }

        Preferences.Flush();
        singletons.Clear();
        current = null;
    }
}
