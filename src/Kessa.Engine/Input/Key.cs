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
}
