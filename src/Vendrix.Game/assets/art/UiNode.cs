using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>One object of a template being built: chained calls place it, add children and parts, and fill a view.</summary>
public sealed class UiNode
{
    public UiNode(GameObject go)
    {
        this.go = go;
        rect = (RectTransform)go.transform;
    }

    public GameObject go { get; }
    public RectTransform rect { get; }

    public static implicit operator GameObject(UiNode node) => node.go;

    public UiNode Child(UiNode child)
    {
        child.rect.SetParent(rect, false);
        return this;
    }

    public UiNode Children(params UiNode[] children)
    {
        foreach (var child in children) Child(child);
        return this;
    }

    public UiNode Size(float width, float height)
    {
        rect.sizeDelta = new Vector2(width, height);
        return this;
    }

    public UiNode At(float x, float y)
    {
        rect.anchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Anchors (and pivot) at one point of the parent, 0..1 on each axis: (0.5, 1) is the top middle.</summary>
    public UiNode Anchor(float x, float y)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(x, y);
        return this;
    }

    public UiNode Pivot(float x, float y)
    {
        rect.pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public UiNode Stretch(float inset = 0f) => Stretch(inset, inset, inset, inset);

    public UiNode Stretch(float left, float bottom, float right, float top)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = new Vector2(left, bottom);
        rect.offsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Spans the parent's width at a fixed height, anchored at a vertical position 0..1.</summary>
    public UiNode Band(float y, float height, float inset = 0f)
    {
        rect.anchorMin = new Vector2(0f, y);
        rect.anchorMax = new Vector2(1f, y);
        rect.pivot = new Vector2(0.5f, y);
        rect.offsetMin = new Vector2(inset, 0f);
        rect.offsetMax = new Vector2(-inset, 0f);
        rect.sizeDelta = new Vector2(-2f * inset, height);
        return this;
    }

    public UiNode Hidden()
    {
        go.SetActive(false);
        return this;
    }

    public UiNode Add<T>(Action<T>? setup = null) where T : Component, new()
    {
        var part = go.AddComponent<T>();
        setup?.Invoke(part);
        return this;
    }

    /// <summary>Adds the part (a view, usually) and lets <paramref name="fill"/> point its fields at the built tree.</summary>
    public UiNode With<T>(Action<T, UiNode> fill) where T : Component, new()
    {
        fill(go.AddComponent<T>(), this);
        return this;
    }

    public T Find<T>(string path) where T : Component
    {
        var t = path.Length == 0 ? rect : rect.Find(path);
        if (t == null) throw new InvalidOperationException($"template {go.name} has no '{path}'");
        return t.GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' of {go.name} has no {typeof(T).Name}");
    }

    public GameObject FindObject(string path)
    {
        var t = rect.Find(path);
        if (t == null) throw new InvalidOperationException($"template {go.name} has no '{path}'");
        return t.gameObject;
    }

    /// <summary>A label whose text shrinks, down to <paramref name="minSize"/>, rather than run out of its rect.</summary>
    public UiNode BestFit(int minSize)
    {
        if (!go.TryGetComponent<Text>(out var text)) throw new InvalidOperationException($"{go.name} has no label to fit");
        text.resizeTextMaxSize = text.fontSize;
        text.resizeTextMinSize = Math.Min(minSize, text.fontSize);
        text.resizeTextForBestFit = true;
        return this;
    }

    public UiNode Raycast(bool on)
    {
        if (go.TryGetComponent<Graphic>(out var g)) g.raycastTarget = on;
        return this;
    }
}
