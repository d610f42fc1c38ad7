/*
 * Selects how Routine.IsReady ends a wait; NextFrame comes first, making it the default that Renew
 * restores.
 */
namespace Vendrix.Engine.Time;

internal enum WaitKind
{
    NextFrame,
    Scaled,
    Real,
    EndOfFrame,
    Custom,
}
