namespace Kessa.Engine.Scenes;

/// <summary>
/// A manager that a world has one of. One placed in a scene registers itself when it wakes; otherwise the first use
/// makes one, which outlives every scene.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    /// <summary>The registered manager; else the first one on an active node, which is then registered; else a new one.</summary>
    public static T Instance => World.Current.Find<T>() ?? Found(World.Current) ?? World.Current.Root.AddChild(typeof(T).Name).Add(new T());

    protected override void Awake() => World.Set((T)this);

    protected override void OnDestroy() => World.Remove((T)this);

    /// <summary>
    /// A manager that another one of its kind replaced when it woke stays where it is, unregistered, until it is needed.
    /// </summary>
    private static T? Found(World world)
    {
        var found = world.Root.SelfAndBelow(node => node.Active && !node.IsDestroyed)
            .Select(node => node.Get<T>())
            .FirstOrDefault(manager => manager is not null);
        return found is null ? null : world.Set(found);
    }
}
