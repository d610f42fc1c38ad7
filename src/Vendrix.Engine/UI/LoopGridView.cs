using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A scrolling grid filled by a callback per cell (index, row, column). This stand-in makes every cell and lays
/// them in rows of <see cref="columnCount"/> from the top-left of the scroll rect's content; setting it up again
/// hands the existing cell objects back through <see cref="NewListViewItem"/>.
/// </summary>
public class LoopGridView : Behaviour
{
    public ScrollRect? scrollRect;
    public List<GameObject> itemTemplates = new();
    public int columnCount = 4;
    public Vector2 itemSize = new(200f, 200f);
    public Vector2 itemPadding = Vector2.zero;
    public RectOffset padding;

    Func<LoopGridView, int, int, int, LoopGridViewItem?>? _fill;
    readonly List<LoopGridViewItem> _shown = new();
    readonly List<LoopGridViewItem> _pool = new();
    int _count;

    public int ItemTotalCount => _count;
    public ScrollRect? ScrollRect => scrollRect;
    public RectTransform? ContainerTrans => scrollRect == null ? null : scrollRect.content;
    public IReadOnlyList<LoopGridViewItem> ShownItems => _shown;

    public override void Awake()
    {
        if (scrollRect == null) scrollRect = GetComponent<ScrollRect>();
    }

    public void InitGridView(int itemTotalCount, Func<LoopGridView, int, int, int, LoopGridViewItem?> onGetItemByRowColumn)
    {
        if (scrollRect == null) scrollRect = GetComponent<ScrollRect>();
        foreach (var t in itemTemplates)
            if (t != null) t.SetActive(false);
        _fill = onGetItemByRowColumn;
        SetListItemCount(itemTotalCount);
    }

    public LoopGridViewItem NewListViewItem(string? templateName = null)
    {
        var template = LoopViews.PickTemplate(itemTemplates, templateName);
        var name = template == null ? "" : template.name;
        var reused = LoopViews.TakeFromPool(_pool, i => i.ItemPrefabName == name);
        if (reused != null) return reused;
        var content = ContainerTrans;
        var go = template == null
            ? new GameObject("Cell", typeof(RectTransform))
            : Instantiate(template, content == null ? transform : content);
        if (template == null && content != null) go.transform.SetParent(content, false);
        var item = go.GetComponent<LoopGridViewItem>();
        if (item == null) item = go.AddComponent<LoopGridViewItem>();
        item.ItemPrefabName = name;
        item.ParentGridView = this;
        return item;
    }

    public void SetListItemCount(int itemCount, bool resetPos = true)
    {
        _count = Math.Max(0, itemCount);
        RefreshAllShownItem();
        if (resetPos) ScrollToTop();
    }

    public void RefreshAllShownItem()
    {
        _pool.AddRange(_shown);
        _shown.Clear();
        var columns = Math.Max(1, columnCount);
        if (_fill is not null)
            for (var i = 0; i < _count; i++)
            {
                var row = i / columns;
                var column = i % columns;
                var item = _fill(this, i, row, column);
                if (item == null) continue;
                item.ItemIndex = i;
                item.Row = row;
                item.Column = column;
                item.ParentGridView = this;
                _pool.Remove(item);
                _shown.Add(item);
            }
        foreach (var spare in _pool)
            if (spare != null) spare.gameObject.SetActive(false);
        Arrange(columns);
    }

    public LoopGridViewItem? GetShownItemByItemIndex(int index)
    {
        foreach (var item in _shown)
            if (item.ItemIndex == index) return item;
        return null;
    }

    public void ScrollToTop()
    {
        if (scrollRect == null) return;
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = 1f;
    }

    void Arrange(int columns)
    {
        var content = ContainerTrans;
        if (content == null) return;
        foreach (var item in _shown)
        {
            var rt = item.rectTransform;
            item.gameObject.SetActive(true);
            if (rt.ParentUnchecked != content) rt.SetParent(content, false);
            rt.SetAsLastSibling();
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(0f, 1f);
            var x = padding.left + item.Column * (itemSize.x + itemPadding.x);
            var y = padding.top + item.Row * (itemSize.y + itemPadding.y);
            rt.anchoredPosition = new Vector2(x + itemSize.x * rt.pivot.x, -y - itemSize.y * (1f - rt.pivot.y));
        }
        var rows = (_count + columns - 1) / columns;
        var height = padding.vertical + rows * itemSize.y + Math.Max(0, rows - 1) * itemPadding.y;
        content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
    }
}
