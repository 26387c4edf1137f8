namespace Kessa.Engine.Scenes;

/// <summary>
/// A place in the scene tree: a transform, a rectangle centred on it, components and children. A node comes alive
/// when it hangs from the world's root and it and all its ancestors are active.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    /// <summary>
    /// Makes a node of the current world that has no parent yet, so nothing on it wakes while it is being built.
    /// </summary>
    public Node(string name)
        : this(name, World.Current)
    {
    }

    private Node(string name, World world) => (Name, World) = (name, world);

    public string Name { get; }

    public World World { get; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: later children cover earlier ones.</summary>
    public IReadOnlyList<Node> Children => children;

    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshLife();
        }
    }

    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The offset from the <see cref="Anchor"/>, in the parent's units.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point of the parent's rectangle that this node hangs from; see <see cref="Anchors"/>.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The fixed part of the rectangle's size. With <see cref="Stretch"/>, a negative size leaves a margin.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The share of the parent's size that is added to <see cref="Size"/>.</summary>
    public Vector2 Stretch { get; set; }

    /// <summary>Opacity of this node and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The sorting layer of this node and its descendants; the parent's when null. Higher is in front.</summary>
    public int? Layer { get; set; }

    /// <summary>The order within the layer, inherited in the same way. Ties go by the order of the tree.</summary>
    public int? Order { get; set; }

    /// <summary>Whether this node's rectangle cuts off what is drawn at and below it.</summary>
    public bool Clips { get; set; }

    /// <summary>When false, the pointer passes through this node and everything below it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The size of the rectangle, stretch included.</summary>
    public Vector2 FullSize => Parent is null || Stretch == Vector2.Zero ? Size : Size + (Stretch * Parent.FullSize);

    /// <summary>The rectangle in the node's own units.</summary>
    public Rect Bounds => Rect.Around(Vector2.Zero, FullSize);

    public Matrix3x2 LocalToParent
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var origin = Position + AnchorPoint;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    /// <summary>To the world's units, which are the screen's: see <see cref="Screen"/>.</summary>
    public Matrix3x2 LocalToWorld => Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => Position = (Parent?.FromWorld(value) ?? value) - AnchorPoint;
    }

    internal List<Component> Components => components;

    internal int RoutineCount { get; set; }

    internal int TweenCount { get; set; }

    /// <summary>Set on a node that a pool made.</summary>
    internal Pools.PoolTicket? PoolTicket { get; set; }

    private Vector2 AnchorPoint => Parent is null || Anchor == Vector2.Zero ? Vector2.Zero : Anchor * Parent.FullSize;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's units; the origin when the node is scaled to nothing.</summary>
    public Vector2 FromWorld(Vector2 point) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public Node AddChild(string name, Vector2 position = default, Vector2 size = default) =>
        AddChild(new Node(name, World) { Position = position, Size = size });

    /// <summary>Adopts a node as the last child. It keeps its local transform.</summary>
    public Node AddChild(Node child) => InsertChild(int.MaxValue, child);

    /// <summary>Adopts a node, or moves a child, so that it has this index among the children (at most the last).</summary>
    public Node InsertChild(int index, Node child)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || child.IsDestroyed, this);
        child.Parent?.children.Remove(child);
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        child.RefreshLife();
        return child;
    }

    public int IndexOf(Node child) => children.IndexOf(child);

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Adds a component, which wakes at once if the node is live.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// This node and every node below it, each before its children. A node that <paramref name="enters"/> refuses is
    /// passed over with all below it.
    /// </summary>
    public IEnumerable<Node> SelfAndBelow(Func<Node, bool> enters)
    {
        if (!enters(this))
        {
            yield break;
        }

        yield return this;
        foreach (var below in children.ToList().SelectMany(child => child.SelfAndBelow(enters)))
        {
            yield return below;
        }
    }

    /// <summary>Every component of the node that is a <typeparamref name="T"/>, in the order they were added.</summary>
    public IEnumerable<T> GetAll<T>()
        where T : class => components.OfType<T>();

    /// <summary>Ends this node and all below it, at once, with their routines and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshLife();
        while (children.Count > 0)
        {
            var last = children[^1];
            last.Destroy();
            children.Remove(last);
        }

        for (var i = 0; i < components.Count; i++)
        {
            components[i].End();
        }

        World.Tweens.Kill(this);
        World.SharedRoutines.Stop(this);
        Parent?.children.Remove(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node NewRoot(World world) => new("World", world) { IsLive = true };

    private void RefreshLife()
    {
        var live = active && !IsDestroyed && (Parent?.IsLive ?? this == World.Root);
        if (live == IsLive)
        {
            return;
        }

        using var changed = World.Components.BeginBatch();
        if (SetLive(live, changed) && !live)
        {
            World.Routines.StopThoseOfSleepingNodes();
        }

        changed.ForEach(static component => component.Wake());
        changed.ForEach(static component => component.RefreshEnabled());
    }

    /// <summary>Marks the whole subtree before any component hears of it, and says whether it owns any routine.</summary>
    private bool SetLive(bool live, in ComponentBatch changed)
    {
        IsLive = live;
        changed.Add(components);
        var ownsRoutines = RoutineCount > 0;
        foreach (var child in children)
        {
            if (child.active && !child.IsDestroyed)
            {
                ownsRoutines |= child.SetLive(live, changed);
            }
        }

        return ownsRoutines;
    }
}
