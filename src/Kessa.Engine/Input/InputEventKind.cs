/*
 * Selects the branch of InputSystem.Handle that an event goes through.
 */
namespace Kessa.Engine.Input;

internal enum InputEventKind
{
    Move,
    Leave,
    Press,
    Release,
    Wheel,
    Key,
    Modifiers,
    Text,
    Focus,
    Minimise,
    Close,
}
