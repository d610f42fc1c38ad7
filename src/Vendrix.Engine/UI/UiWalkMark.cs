using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// What a walk down the UI trees started from: the root canvases it walked, in order, and the tree's UI version
/// (and, for walks that read sizes, the rect shape version) at its start. While all of them stand, the trees hold
/// what they held then, so the walk would find what it found then.
/// </summary>
internal sealed class UiWalkMark
{
    readonly List<Canvas> _canvases = new();
    readonly bool _readsSizes;
    int _uiVersion;
    int _shapeVersion;
    // The whole tree's version when the root canvases were last seen to qualify as marked: which canvases qualify
    // can change without a UI change (a plain object above a canvas switched off), but not without this moving.
    int _treeVersion;
    bool _set;

    public UiWalkMark(bool readsSizes) => _readsSizes = readsSizes;

    /// <summary>The canvases a walk starts from: enabled root canvases on active objects.</summary>
    public static bool Qualifies(Canvas canvas) =>
        EngineObject.Alive(canvas) && canvas.EnabledUnchecked && canvas.isRootCanvas && canvas.gameObject.activeInHierarchy;

    /// <summary>True when a walk now, over <paramref name="canvases"/>, would see what the marked one saw.</summary>
    public bool Stands(IReadOnlyList<Canvas> canvases)
    {
        if (!_set || HierarchyVersion.UiValue != _uiVersion) return false;
        if (_readsSizes && RectTransform.ShapeVersion != _shapeVersion) return false;
        var tree = HierarchyVersion.Value;
        if (tree == _treeVersion) return true;
        var qualifying = 0;
        // By index: a foreach over the read-only view would box its enumerator every frame.
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!Qualifies(canvas)) continue;
            if (qualifying >= _canvases.Count || !ReferenceEquals(_canvases[qualifying], canvas)) return false;
            qualifying++;
        }
        if (qualifying != _canvases.Count) return false;
        _treeVersion = tree;
        return true;
    }

    /// <summary>Marks a walk starting now; nothing the walk itself does may change the tree.</summary>
    public void Mark(IReadOnlyList<Canvas> canvases)
    {
        _uiVersion = HierarchyVersion.UiValue;
        _shapeVersion = RectTransform.ShapeVersion;
        _treeVersion = HierarchyVersion.Value;
        _canvases.Clear();
        for (var i = 0; i < canvases.Count; i++)
            if (Qualifies(canvases[i])) _canvases.Add(canvases[i]);
        _set = true;
    }

    /// <summary>The root canvases of the marked walk, in order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;
}
