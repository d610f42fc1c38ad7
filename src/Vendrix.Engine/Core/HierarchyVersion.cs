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
    static int _ui;

    public static int Value => Volatile.Read(ref _value);

    /// <summary>
    /// Moves only with the changes made inside a UI tree: at or under a rect transform or an object holding a
    /// canvas. Effects and units come and go all through a battle; the UI walks need not start again for those.
    /// </summary>
    public static int UiValue => Volatile.Read(ref _ui);

    /// <summary>A change whose place is not known: counted for the UI too.</summary>
    public static void Bump()
    {
        Interlocked.Increment(ref _value);
        Interlocked.Increment(ref _ui);
    }

    /// <summary>A change at <paramref name="node"/> (null: an object in no tree, such as an asset).</summary>
    public static void Bump(Transform? node)
    {
        Interlocked.Increment(ref _value);
        if (node is not null && InUiTree(node)) Interlocked.Increment(ref _ui);
    }

    /// <summary>A change at two places, such as a move from one parent to another.</summary>
    public static void Bump(Transform? node, Transform? other)
    {
        Interlocked.Increment(ref _value);
        if ((node is not null && InUiTree(node)) || (other is not null && InUiTree(other))) Interlocked.Increment(ref _ui);
    }

    static bool InUiTree(Transform node)
    {
        for (var t = node; t is not null; t = t.ParentUnchecked)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i].MarksUiTree) return true;
        }
        return false;
    }
}
