namespace Kessa.Engine.Input;

/// <summary>Sends keys and text to whatever has the focus, and otherwise to whoever listens.</summary>
public sealed class Keyboard
{
    /// <summary>The back key, which is Escape, when nothing has the focus.</summary>
    public event Action? BackPressed;

    /// <summary>Any other key, when nothing has the focus.</summary>
    public event Action<Key, KeyModifiers>? KeyPressed;

    public KeyModifiers Modifiers { get; internal set; }

    /// <summary>A press anywhere else takes the focus away.</summary>
    public IKeyboardTarget? Focused
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
            {
                previous?.OnFocusLost();
            }
        }
    }

    /// <summary>Takes the focus from a target, if it has it.</summary>
    public void Release(IKeyboardTarget target)
    {
        if (Focused == target)
        {
            Focused = null;
        }
    }

    internal void Press(Key key, KeyModifiers modifiers)
    {
        if (Focused is { } target)
        {
            target.OnKey(key, modifiers);
        }
        else if (key == Key.Escape)
        {
            BackPressed?.Invoke();
        }
        else
        {
            KeyPressed?.Invoke(key, modifiers);
        }
    }
}
