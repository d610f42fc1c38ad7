namespace Vendrix.Engine.Core;

/// <summary>
/// A counter that moves whenever the object tree changes shape: a child added, removed or reordered, a component
/// added or removed, an object switched on or off, a behaviour enabled or disabled, anything destroyed. Passes that
/// walk the tree to find things can keep what they found while it stands still. Shared by every world, so another
/// world's change only costs a needless walk; atomic, so a change is never lost to a race.
/// </summary>
internal static class HierarchyVersion
{
    static int _value;

    public static int Value => Volatile.Read(ref _value);

    public static void Bump() => Interlocked.Increment(ref _value);
}
