namespace Kessa.Engine.Input;

/// <summary>What can have the keyboard to itself: see <see cref="Keyboard.Focused"/>.</summary>
public interface IKeyboardTarget
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    void OnFocusLost();
}
