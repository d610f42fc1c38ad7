using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>One item of a <see cref="LoopListView"/>: its index, its view, and its distance from the view's snap centre.</summary>
public class LoopListViewItem : Behaviour
{
    public int ItemIndex { get; internal set; } = -1;
    public LoopListView? ParentListView { get; internal set; }

    /// <summary>The template the item was made from.</summary>
    public string ItemPrefabName { get; internal set; } = "";

    /// <summary>Canvas units from the viewport's centre to the item's centre along the list (positive above or to the right) (after <see cref="LoopListView.UpdateAllShownItemSnapData"/>).</summary>
    public float DistanceWithViewPortSnapCenter { get; internal set; }

    /// <summary>Game code sets this the first time it sets the item object up, so reused objects are set up once.</summary>
    public bool IsInitHandlerCalled { get; set; }

    public object? UserObjectData { get; set; }

    public RectTransform rectTransform => (RectTransform)transform;
}
