using Kessa.Engine.Scenes;

namespace Kessa.Engine.Pools;

/// <summary>
/// Hands out nodes by template name and takes them back for reuse. It is registered by name while its node lives.
/// </summary>
public sealed class Pool(string name) : Component
{
    private readonly Dictionary<string, (Action<Node> Build, Stack<Node> Shelf)> templates = [];
    private readonly List<Node> spawned = [];
    private Node? store;
    private double nextDueAt = double.PositiveInfinity;

    public string Name { get; } = name;

    /// <summary>Keeps idle nodes out of the way of drawing.</summary>
    private Node Store => store ??= Node.AddChild(new Node("Idle") { Active = false });

    public void Register(string template, Action<Node> build) => templates[template] = (build, new Stack<Node>());

    /// <summary>
    /// Places a node of a template under a parent (else under the pool's node); null if there is no such template.
    /// </summary>
    public Node? Spawn(string template, Node? parent = null, Vector2 position = default)
    {
        if (!templates.TryGetValue(template, out var entry))
        {
            return null;
        }

        var node = TakeIdle(entry.Shelf) ?? Build(template, entry.Build, entry.Shelf);
        var ticket = node.PoolTicket!;
        (ticket.IsSpawned, ticket.DueAt) = (true, double.PositiveInfinity);
        (node.Scale, node.Rotation, node.Alpha, node.Layer, node.Order) = ticket.Pose;
        node.Position = position;
        node.Active = true;
        spawned.Add(node);
        (parent ?? Node).AddChild(node);
        Notify(node, static component => (component as IPooled)?.OnSpawned());
        return node;
    }

    /// <summary>The same, registering the template at its first use. With a static builder, only that use allocates.</summary>
    public Node Spawn<T>(string template, Node? parent, T state, Action<Node, T> build)
    {
        if (!templates.ContainsKey(template))
        {
            Register(template, Bind(state, build));
        }

        return Spawn(template, parent)!;

        static Action<Node> Bind(T state, Action<Node, T> build) => node => build(node, state);
    }

    public void DespawnAll()
    {
        while (spawned.Count > 0)
        {
            Despawn(spawned[^1]);
        }
    }

    /// <summary>Destroys the nodes that wait to be reused. The templates stay.</summary>
    public void DropIdle()
    {
        foreach (var (_, shelf) in templates.Values)
        {
            shelf.Clear();
        }

        store?.DestroyChildren();
    }

    internal void Despawn(Node node)
    {
        var ticket = node.PoolTicket!;
        if (!ticket.IsSpawned)
        {
            return;
        }

        ticket.IsSpawned = false;
        spawned.Remove(node);
        if (node.IsDestroyed || Node.IsDestroyed)
        {
            node.Destroy();
            return;
        }

        Notify(node, static component => (component as IPooled)?.OnDespawned());
        Strip(node);
        Store.AddChild(node);
        ticket.Shelf.Push(node);
    }

    internal void DespawnAfter(Node node, float seconds)
    {
        var ticket = node.PoolTicket!;
        ticket.DueAt = Math.Min(ticket.DueAt, World.Time.Elapsed + seconds);
        nextDueAt = Math.Min(nextDueAt, ticket.DueAt);
    }

    internal void DespawnDue(double now)
    {
        if (now < nextDueAt)
        {
            return;
        }

        nextDueAt = double.PositiveInfinity;

        // One despawn can take others with it, so the list may shrink by more than one.
        for (var i = spawned.Count - 1; i >= 0; i = Math.Min(i, spawned.Count) - 1)
        {
            var dueAt = spawned[i].PoolTicket!.DueAt;
            if (dueAt <= now || spawned[i].IsDestroyed)
            {
                Despawn(spawned[i]);
            }
            else
            {
                nextDueAt = Math.Min(nextDueAt, dueAt);
            }
        }
    }

    protected override void Awake() => World.Pools.Add(this);

    protected override void OnDestroy()
    {
        World.Pools.Remove(this);
        DespawnAll();
    }

    private static Node? TakeIdle(Stack<Node> shelf)
    {
        while (shelf.TryPop(out var node))
        {
            if (!node.IsDestroyed)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>Ends the tweens of a subtree, and sends home the pooled nodes that were attached to it.</summary>
    private static void Strip(Node node)
    {
        node.World.Tweens.Kill(node);
        for (var i = node.Children.Count - 1; i >= 0; i = Math.Min(i, node.Children.Count) - 1)
        {
            var child = node.Children[i];
            if (child.PoolTicket is { } ticket)
            {
                ticket.Pool.Despawn(child);
            }
            else
            {
                Strip(child);
            }
        }
    }

    private static void Notify(Node node, Action<Component> notify)
    {
        using var batch = node.World.Components.BeginBatch();
        Collect(node, batch);
        batch.ForEach(notify);
    }

    private static void Collect(Node node, in ComponentBatch batch)
    {
        batch.Add(node.Components);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].PoolTicket is null)
            {
                Collect(node.Children[i], batch);
            }
        }
    }

    private Node Build(string template, Action<Node> build, Stack<Node> shelf)
    {
        var node = Store.AddChild(template);
        build(node);
        node.PoolTicket = new PoolTicket(this, shelf, node);
        return node;
    }
}
