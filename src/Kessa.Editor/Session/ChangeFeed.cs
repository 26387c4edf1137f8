namespace Kessa.Editor.Session;

/// <summary>Tells views that the data they show has changed.</summary>
public class ChangeFeed
{
    public event Action? Changed;

    /// <summary>Makes a change and has it drawn.</summary>
    public void Edit(Action change)
    {
        change();
        Redraw();
    }

    protected void Redraw() => Changed?.Invoke();
}
