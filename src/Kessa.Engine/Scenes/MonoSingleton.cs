namespace Kessa.Engine.Scenes;

/// <summary>
/// A manager that a world has one of. One placed in a scene registers itself when it wakes; otherwise the first use
/// makes one, which outlives every scene.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    public static T Instance => World.Current.Find<T>() ?? World.Current.Root.AddChild(typeof(T).Name).Add(new T());

    protected override void Awake() => World.Set((T)this);

    protected override void OnDestroy() => World.Remove((T)this);
}
