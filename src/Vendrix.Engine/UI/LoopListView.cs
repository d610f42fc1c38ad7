using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A scrolling list filled by a callback, item by item. This stand-in makes every item (no virtualisation) and
/// stacks them along the scroll axis in the scroll rect's content; setting it up again hands the existing item
/// objects back to the callback through <see cref="NewListViewItem"/>.
/// </summary>
public class LoopListView : Behaviour
{
    public ScrollRect? scrollRect;

    /// <summary>Item templates (children of the content, kept inactive); new items come from the first unless named.</summary>
    public List<GameObject> itemTemplates = new();

    public bool isVertical = true;
    public float itemSpacing;
    public float paddingStart;
    public float paddingEnd;

    Func<LoopListView, int, LoopListViewItem?>? _getItem;
    readonly List<LoopListViewItem> _shown = new();
    readonly List<LoopListViewItem> _pool = new();
    int _count;

    public int ItemTotalCount => _count;
    public int ShownItemCount => _shown.Count;
    public RectTransform? ContainerTrans => scrollRect == null ? null : scrollRect.content;
    public ScrollRect? ScrollRect => scrollRect;

    public override void Awake()
    {
        if (scrollRect == null) scrollRect = GetComponent<ScrollRect>();
    }

    public void InitListView(int itemTotalCount, Func<LoopListView, int, LoopListViewItem?> onGetItemByIndex)
    {
        if (scrollRect == null) scrollRect = GetComponent<ScrollRect>();
        LoopViews.HideTemplates(itemTemplates);
        _getItem = onGetItemByIndex;
        SetListItemCount(itemTotalCount);
    }

    /// <summary>An item object made from a template (the first when <paramref name="templateName"/> is null), reused when one is free.</summary>
    public LoopListViewItem NewListViewItem(string? templateName = null)
        => LoopViews.NewItem(itemTemplates, _pool, templateName, "Item", ContainerTrans, transform, i => i.ItemPrefabName, (item, name) =>
        {
            item.ItemPrefabName = name;
            item.ParentListView = this;
        });

    public void SetListItemCount(int itemCount, bool resetPos = true)
    {
        _count = Math.Max(0, itemCount);
        RefreshAllShownItem();
        if (resetPos && scrollRect != null) scrollRect.normalizedPosition = isVertical ? new Vector2(0f, 1f) : Vector2.zero;
    }

    /// <summary>Asks the callback for every item again (existing objects are offered back for reuse).</summary>
    public void RefreshAllShownItem()
    {
        LoopViews.Recycle(_shown, _pool);
        if (_getItem is not null)
            for (var i = 0; i < _count; i++)
            {
                var item = _getItem(this, i);
                if (item == null) break;
                item.ItemIndex = i;
                item.ParentListView = this;
                _pool.Remove(item);
                _shown.Add(item);
            }
        LoopViews.HideSpares(_pool);
        Arrange();
    }

    public void RefreshItemByItemIndex(int index)
    {
        if (_getItem is null || index < 0 || index >= _shown.Count) return;
        var old = _shown[index];
        _pool.Add(old);
        var item = _getItem(this, index);
        if (item == null) return;
        item.ItemIndex = index;
        _pool.Remove(item);
        _shown[index] = item;
        if (!ReferenceEquals(item, old) && old != null) old.gameObject.SetActive(false);
        Arrange();
    }

    public LoopListViewItem? GetShownItemByItemIndex(int index) => index >= 0 && index < _shown.Count ? _shown[index] : null;

    public LoopListViewItem? GetShownItemByIndex(int index) => GetShownItemByItemIndex(index);

    void Arrange()
    {
        var content = ContainerTrans;
        if (content == null) return;
        var axis = isVertical ? 1 : 0;
        var pos = paddingStart;
        foreach (var item in _shown)
        {
            var rt = item.rectTransform;
            LoopViews.ShowInContent(item, rt, content);
            var size = rt.rect.size[axis];
            if (isVertical)
            {
                rt.anchorMin = new Vector2(0.5f, 1f);
                rt.anchorMax = new Vector2(0.5f, 1f);
                rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, -pos - size * (1f - rt.pivot.y));
            }
            else
            {
                rt.anchorMin = new Vector2(0f, 0.5f);
                rt.anchorMax = new Vector2(0f, 0.5f);
                rt.anchoredPosition = new Vector2(pos + size * rt.pivot.x, rt.anchoredPosition.y);
            }
            pos += size + itemSpacing;
        }
        if (_shown.Count > 0) pos -= itemSpacing;
        pos += paddingEnd;
        content.SetSizeWithCurrentAnchors(isVertical ? RectTransform.Axis.Vertical : RectTransform.Axis.Horizontal, pos);
    }

    /// <summary>Scrolls so the item of that index sits at the start of the view (offset in canvas units).</summary>
    public void MovePanelToItemIndex(int itemIndex, float offset = 0f)
    {
        var content = ContainerTrans;
        if (content == null || scrollRect == null || _shown.Count == 0) return;
        itemIndex = Math.Clamp(itemIndex, 0, _shown.Count - 1);
        var rt = _shown[itemIndex].rectTransform;
        var view = scrollRect.viewRect.rect;
        var contentSize = content.rect.size;
        if (isVertical)
        {
            var room = contentSize.y - view.height;
            if (room <= 0f) return;
            var top = -rt.anchoredPosition.y - rt.rect.height * (1f - rt.pivot.y) - offset;
            scrollRect.verticalNormalizedPosition = Mathf.Clamp01(1f - top / room);
        }
        else
        {
            var room = contentSize.x - view.width;
            if (room <= 0f) return;
            var left = rt.anchoredPosition.x - rt.rect.width * rt.pivot.x - offset;
            scrollRect.horizontalNormalizedPosition = Mathf.Clamp01(left / room);
        }
        scrollRect.StopMovement();
    }

    /// <summary>Updates every shown item's distance from the viewport's centre.</summary>
    public void UpdateAllShownItemSnapData()
    {
        if (scrollRect == null) return;
        var view = scrollRect.viewRect;
        var centre = view.rect.center;
        var axis = isVertical ? 1 : 0;
        foreach (var item in _shown)
        {
            var rt = item.rectTransform;
            var world = rt.TransformPoint(new Vector3(rt.rect.center.x, rt.rect.center.y, 0f));
            var local = view.InverseTransformPoint(world);
            item.DistanceWithViewPortSnapCenter = local[axis] - centre[axis];
        }
    }
}
