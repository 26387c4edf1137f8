/*
 * Control derives its state from three flags: Disabled outranks all, and Pressed needs a hover.
 */
namespace Kessa.Engine.Ui;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
