namespace Kessa.Engine.Input;

/// <summary>The keys that mean something by themselves. What is typed arrives as text instead.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
}
