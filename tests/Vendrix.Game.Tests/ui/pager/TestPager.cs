using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.UI.Pager;

/// <summary>
/// A small pager filling its parent: a page grid 1080 x 1720, a bar with the template tab (icon, red dot, title).
/// The caller lists the pages and may shape the bar and the tab before the pager starts.
/// </summary>
internal static class TestPager
{
    public static RectTransform Rect(string name, Transform parent)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        return rect;
    }

    public static ScrollPanel Build(Transform parent, IEnumerable<ScrollPanelItem> items, Action<RectTransform, RectTransform>? shapeBarAndTab = null)
    {
        var root = Rect("Pager", parent);
        root.anchorMin = Vector2.zero;
        root.anchorMax = Vector2.one;
        root.sizeDelta = Vector2.zero;
        var view = Rect("Pages", root);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Rect("Content", view);
        scroll.content = content;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(1080f, 1720f);
        var bar = Rect("Bar", root);
        var tab = Rect("Tab", bar);
        var button = tab.gameObject.AddComponent<ScrollButton>();
        button.imgIcon = Rect("Icon", tab).gameObject.AddComponent<Image>();
        var dot = Rect("RedDot", tab);
        button.goRedDot = dot.gameObject;
        button.txtRedDot = Rect("Count", dot).gameObject.AddComponent<Text>();
        button.txtTitle = Rect("Title", tab).gameObject.AddComponent<Text>();
        shapeBarAndTab?.Invoke(bar, tab);

        var pager = root.gameObject.AddComponent<ScrollPanel>();
        pager.scrollRect = scroll;
        pager.gridPanel = grid;
        pager.rectBottom = bar;
        pager.tranItemGrid = bar;
        pager.goItem = tab.gameObject;
        pager.ItemData.AddRange(items);
        pager.Init();
        return pager;
    }
}
