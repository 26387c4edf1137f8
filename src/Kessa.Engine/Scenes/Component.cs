using Kessa.Engine.Routines;

namespace Kessa.Engine.Scenes;

/// <summary>
/// Behaviour attached to a node. Its life runs: <see cref="Awake"/> (once), <see cref="OnEnable"/>, <see cref="Start"/>
/// (once, before its first frame), the frames it asks for (<see cref="IUpdate"/> and its kin), <see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>. When a subtree comes alive, all of it wakes, parents first, before any of it is enabled.
/// </summary>
public abstract class Component
{
    private Node? node;
    private bool enabled = true;
    private bool awake;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public World World => Node.World;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Enabled, and on a live node.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Whether the frame loop lists this component. It drops stopped ones lazily.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Runs a routine up to its first wait. It ends early when the node stops being live.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Node.StartRoutine(steps);

    internal void Attach(Node owner)
    {
        node = owner;
        Wake();
        RefreshEnabled();
    }

    internal void Wake()
    {
        if (!awake && Node.IsLive)
        {
            awake = true;
            World.Faults.Guard(this, static self => self.Awake());
        }
    }

    internal void RefreshEnabled()
    {
        var running = awake && enabled && Node.IsLive;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            World.Components.Enlist(this);
            World.Faults.Guard(this, static self => self.OnEnable());
        }
        else
        {
            World.Faults.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Begin()
    {
        HasStarted = true;
        World.Faults.Guard(this, static self => self.Start());
    }

    internal void End()
    {
        if (awake)
        {
            World.Faults.Guard(this, static self => self.OnDestroy());
        }
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
