using System.Buffers;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// The layout pass: finds the layout groups and fitters whose inputs changed since they last ran (sizes of the
/// children they read, active children, their own settings and size), and reruns each affected layout from its root
/// (the top of a chain of nested groups), horizontal first, then vertical.
/// </summary>
internal sealed class LayoutPass
{
    readonly Dictionary<Component, int> _signatures = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> _controllers = new();
    readonly List<RectTransform> _roots = new();
    readonly HashSet<RectTransform> _marked = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> _dead = new();
    // The controllers found last walk stay valid while the UI trees keep their shape and the same root canvases qualify.
    readonly UiWalkMark _walked = new(readsSizes: false);

    public void Mark(RectTransform rect) => _marked.Add(rect);

    public void Run(CanvasService service, bool force)
    {
        CollectControllers(service);
        _roots.Clear();
        foreach (var rect in _marked)
            if (!rect.IsDestroyed) AddRoot(RootOf(rect));
        _marked.Clear();
        foreach (var c in _controllers)
        {
            var signature = Signature(c);
            if (!force && signature is int now && _signatures.TryGetValue(c, out var old) && old == now) continue;
            AddRoot(RootOf((RectTransform)c.transform));
        }
        if (_roots.Count == 0) return;
        foreach (var root in _roots)
            if (!root.IsDestroyed) Rebuild(root);
        foreach (var c in _controllers)
            if (!c.IsDestroyed && Signature(c) is int signature) _signatures[c] = signature;
        if (_signatures.Count > _controllers.Count * 2 + 64) DropDestroyedSignatures();
    }

    void CollectControllers(CanvasService service)
    {
        var canvases = service.Canvases;
        if (_walked.Stands(canvases)) return;
        _controllers.Clear();
        _walked.Mark(canvases);
        var roots = _walked.Canvases;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i].transform);
        DropDestroyedSignatures();
    }

    /// <summary>
    /// The trees changed shape: a destroyed controller's signature goes now, since the key holds its whole
    /// object tree (a closed scene's UI) alive until it does.
    /// </summary>
    void DropDestroyedSignatures()
    {
        foreach (var key in _signatures.Keys)
            if (key.IsDestroyed) _dead.Add(key);
        foreach (var key in _dead) _signatures.Remove(key);
        _dead.Clear();
    }

    void AddRoot(RectTransform root)
    {
        foreach (var r in _roots)
            if (ReferenceEquals(r, root)) return;
        _roots.Add(root);
    }

    void Collect(Transform t)
    {
        if (t.IsDestroyed || !t.Owner.ActiveSelfUnchecked) return;
        if (t is RectTransform)
            foreach (var c in t.Owner.Components)
                if (c.IsLayoutController && c is Behaviour b && !b.IsDestroyed && b.EnabledUnchecked) _controllers.Add(c);
        foreach (var child in t.Children) Collect(child);
    }

    /// <summary>What the controller's layout depends on; null for a controller of another kind, which can't say
    /// what it reads and so runs every pass (a clock in the hash would make that depend on the machine's speed).</summary>
    static int? Signature(Component c)
    {
        var hash = new HashCode();
        switch (c)
        {
            case LayoutGroup group:
                group.AddToSignature(ref hash);
                break;
            case ContentSizeFitter fitter:
                fitter.AddToSignature(ref hash);
                break;
            default:
                return null;
        }
        return hash.ToHashCode();
    }

    /// <summary>The top of the chain of enabled layout groups above <paramref name="rect"/>.</summary>
    static RectTransform RootOf(RectTransform rect)
    {
        var root = rect;
        for (var t = rect.ParentUnchecked; t is RectTransform parent; t = parent.ParentUnchecked)
        {
            var controlled = false;
            foreach (var c in parent.Owner.Components)
                if (c is LayoutGroup g && !g.IsDestroyed && g.EnabledUnchecked) controlled = true;
            if (!controlled) break;
            root = parent;
        }
        return root;
    }

    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void Rebuild(RectTransform root)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            CalculateInputs(root, axis);
            SetLayout(root, axis);
        }
    }

    static void CalculateInputs(Transform t, int axis)
    {
        if (t.IsDestroyed || !t.Owner.ActiveSelfUnchecked) return;
        foreach (var child in t.Children) CalculateInputs(child, axis);
        // A copy, as a handler may add or remove components; rented, so a steady frame allocates nothing.
        var list = t.Owner.Components;
        var count = list.Count;
        var copy = ArrayPool<Component>.Shared.Rent(count);
        list.CopyTo(copy);
        for (var i = 0; i < count; i++)
        {
            var c = copy[i];
            if (c is not ILayoutElement e || c.IsDestroyed || (c is Behaviour b && !b.EnabledUnchecked)) continue;
            try
            {
                if (axis == 0) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"layout input of {c.GetType().Name} on '{c.RawName}'");
            }
        }
        Array.Clear(copy, 0, count);
        ArrayPool<Component>.Shared.Return(copy);
    }

    static void SetLayout(Transform t, int axis)
    {
        if (t.IsDestroyed || !t.Owner.ActiveSelfUnchecked) return;
        var list = t.Owner.Components;
        var count = list.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        list.CopyTo(components);
        // Self-controllers size their own rect before the groups place the children inside it.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (c is not ILayoutController lc || c.IsDestroyed || (c is Behaviour b && !b.EnabledUnchecked)) continue;
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                try
                {
                    if (axis == 0) lc.SetLayoutHorizontal();
                    else lc.SetLayoutVertical();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"layout of {c.GetType().Name} on '{c.RawName}'");
                }
            }
        Array.Clear(components, 0, count);
        ArrayPool<Component>.Shared.Return(components);
        foreach (var child in t.Children) SetLayout(child, axis);
    }
}
