/*
 * Selects how a routine's wait ends; NextFrame must stay first, since default(Wait) means it.
 */
namespace Kessa.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    Seconds,
    UnscaledSeconds,
    Until,
    Held,
    Steps,
    Tween,
    Routine,
}
