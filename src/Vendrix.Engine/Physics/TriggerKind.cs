/*
 * Picks which hook TriggerStep calls; its error log builds the hook's name from these member
 * names.
 */
namespace Vendrix.Engine.Physics;

internal enum TriggerKind : byte
{
    Enter,
    Stay,
    Exit,
}
