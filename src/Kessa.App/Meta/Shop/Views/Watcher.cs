using Kessa.Engine.Scenes;

namespace Kessa.App.Meta.Shop.Views;

/// <summary>
/// Reads a value in every frame and shows it only when it has changed, so that a quiet frame allocates nothing.
/// </summary>
internal sealed class Watcher<T>(Func<T> read, Action<T> show) : Component, ILateUpdate
{
    private T shown = default!;

    void ILateUpdate.LateUpdate()
    {
        var value = read();
        if (!EqualityComparer<T>.Default.Equals(value, shown))
        {
            show(shown = value);
        }
    }

    protected override void OnEnable() => show(shown = read());
}
