namespace Kessa.Engine.Input;

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or the command key where there is one.</summary>
    Control = 2,
}
