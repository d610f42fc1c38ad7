/*
 * Init sorts and filters the scene's page entries into a list of tabs, and a tab's position in
 * that list is the page index used everywhere else. Taps and key lookups go through OnButtonClick
 * to the listener, which moves the content and calls back into OnPageChange to update tabs and
 * views; drags reach the same callback after OnPageValidate has approved the page. The scrollbar
 * follows the content's scroll position, and Update eases it towards a tapped page. Size changes
 * reapply the page width, snap position, cell size and tab widths, so Init must have built the
 * tabs and listener first.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Adapt;
using Vendrix.UI.Guide;
using Vendrix.UI.Scroll;

namespace Vendrix.UI.Pager;

/// <summary>
/// The main screen's pager: one row of full-screen pages with a tab bar along the bottom. It builds a tab per
/// page from the scene's entries, snaps through <see cref="ScrollListener"/>, keeps the bar, the pages and the
/// canvas scaling in step with the screen and its safe area, and opens on the middle page.
/// </summary>
public class ScrollPanel : Behaviour
{
    /// <summary>The large id under which the tutorial finds the tabs; the flag id is the page's order.</summary>
    public const int TabGuideLargeId = 103;
    public const float MOVE_SPEED = 1f;
    public const float SMOOTH_TIME = 0.2f;
    public const float TabBarHeight = 200f;

    public static ScrollPanel? instance;

    public ScrollViewOptimizer_H? SVO_H;
    public ScrollRect? scrollRect;
    public GridLayoutGroup? gridPanel;
    public RectTransform? rectBottom;
    public Scrollbar? scrollbar;
    public Sprite? imgLock;
    public List<ScrollPanelItem> ItemData = new();
    public Transform? tranItemGrid;
    public GameObject? goItem;

    /// <summary>The transform the off-screen culler scales by (the parent of the menu root).</summary>
    public Transform? scaleReference;

    public ScrollListener? listener;
    public float mTargetValue;
    /// <summary>
    /// Velocity that SmoothDamp carries from one frame to the next; it has to outlive a single
    /// Update call.
    /// </summary>
    public float mMoveSpeed;
    public bool mNeedMove;
    /// <summary>
    /// Tabs in page order; listener indexes refer to positions here, not to the entries' order
    /// values.
    /// </summary>
    public readonly List<ScrollButton> lstBtn = new();
    public CanvasScaler? canvasScaler;
    RectTransform? rectTransform;
    /// <summary>
    /// True while the level-up handler is registered, so a repeated Init does not add it twice and
    /// OnDestroy removes only what was added.
    /// </summary>
    bool levelListening;

    int Count => lstBtn.Count;

    float CellWidth => gridPanel ? gridPanel!.cellSize.x : 0f;

    float Spacing => gridPanel ? gridPanel!.spacing.x : 0f;

    public void Init()
    {
        // Falls back from the assigned reference to the parent and then to this transform, so the
        // culler receives a transform in each case.
        var reference = scaleReference ? scaleReference! : transform.parent ? transform.parent! : transform;
        if (SVO_H) SVO_H!.Init(reference);
        instance = this;
        lstBtn.Clear();

        var first = true;
        // Sorting is stable, so entries with equal order keep their scene order. Skipped entries
        // leave no gap in the page indexes: orders 0, 1 and 3 become pages 0, 1 and 2.
        foreach (var item in ItemData.OrderBy(i => i.order))
        {
            if (item.TitleId == 0 || item.WndMono == null || !item.WndMono) continue;
            GameObject? tab;
            if (first)
            {
                // The template object itself serves as the first tab; later tabs are clones of it,
                // placed in the item grid or, without one, beside the template.
                tab = goItem;
                first = false;
            }
            else
            {
                tab = goItem ? Instantiate(goItem!, tranItemGrid ? tranItemGrid! : goItem!.transform.parent!, false) : null;
                if (tab) GuideFlag.AddGuideFlag(tab!, TabGuideLargeId, item.order);
            }
            var button = tab ? tab!.GetComponent<ScrollButton>() : null;
            if (button != null)
            {
                button.lockSprite = imgLock;
                button.Init(item);
                // The view moves under the grid before its sibling index is set, because that
                // index counts among the children of the current parent.
                if (gridPanel) item.WndMono!.transform.SetParent(gridPanel!.transform, false);
                button.transform.SetSiblingIndex(item.order);
                item.WndMono!.transform.SetSiblingIndex(item.order);
                lstBtn.Add(button);
            }
            if (SVO_H && item.WndMonoRoot) SVO_H!.AddItem(item.WndMono!.gameObject, item.WndMonoRoot!);
        }

        var n = Count;
        // The handle shrinks as pages are added: five pages give 2 / 6, about a third of the bar.
        if (scrollbar) scrollbar!.size = 2f / (n + 1);

        if (scrollRect)
        {
            // The listener sits on the scroll rect's own object so that it receives the same drag
            // events as the rect.
            listener = scrollRect!.gameObject.AddComponent<ScrollListener>();
            listener.mapCamera = Camera.main;
            listener.Init(CellWidth + Spacing, scrollRect.content, n);
            // Raises the listener's default of 5: one drag event must cover more than 40 pixels to
            // turn the page.
            listener.DragMinValue = 40f;
            listener.OnPageChange = OnPageChange;
            listener.OnPageValidate = OnPageValidate;
        }

        // Integer division picks the middle page, or the later of the two middle ones: 5 pages
        // start at 2, 4 pages also at 2. The bar then stands at 2 / 4 = 0.5 or 2 / 3.
        var start = n / 2;
        // ResetIndex raises no page change, which is why the starting tab is marked through
        // SetDefault below.
        if (listener) listener!.ResetIndex(start);
        if (scrollbar && n > 1) scrollbar!.value = (float)start / (n - 1);
        if (scrollRect) scrollRect!.onValueChanged.AddListener(onScrollValueChanged);

        // Every tab as wide as the others: a selection changes how a tab looks, never where the tabs are.
        var width = n == 0 ? 0f : CellWidth / n;
        for (var i = 0; i < n; i++)
        {
            lstBtn[i].SetDefault(width, i == start);
            lstBtn[i].SetClickEvent(OnButtonClick, i);
        }
        if (!levelListening)
        {
            levelListening = true;
            Messenger<int>.AddListener(MessengerEvent.LEVEL_UP_OVER, OnLevelUp);
        }
        // Runs last because it needs the finished tab list and listener; it replaces the
        // provisional widths with ones taken from the actual rect.
        OnRectSizeChanged();
    }

    /// <summary>Opens every page view; the selected tab shows its title.</summary>
    public void SetActive()
    {
        for (var i = 0; i < lstBtn.Count; i++)
        {
            var button = lstBtn[i];
            if (button.selected) button.SetText();
            var view = button.Data == null ? null : button.Data.WndMono;
            if (view) view!.OpenAsMdiWnd();
        }
    }

    /// <summary>
    /// Goes to the listener directly, without asking OnPageValidate. The bar target is the page's
    /// share of the range, so page 3 of 5 (index 3) gives 0.75; a single page uses 0 to avoid
    /// dividing by zero.
    /// </summary>
    public void OnButtonClick(int index)
    {
        var n = Count;
        mTargetValue = n > 1 ? (float)index / (n - 1) : 0f;
        mNeedMove = true;
        if (listener) listener!.SetCurIndex(index, true);
    }

    /// <summary>Moves to the tab with that key (ignoring case), locked or not.</summary>
    public void SendBtnClick(string key)
    {
        var index = IndexOf(key);
        if (index >= 0) OnButtonClick(index);
    }

    public Transform? GetBtnTransform(string key)
    {
        var index = IndexOf(key);
        return index >= 0 ? lstBtn[index].transform : null;
    }

    /// <summary>
    /// Returns the first tab whose key matches, or -1, which both callers treat as nothing to do.
    /// </summary>
    int IndexOf(string key)
    {
        for (var i = 0; i < lstBtn.Count; i++)
        {
            var data = lstBtn[i].Data;
            if (data != null && string.Equals(data.ParamKey, key, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>
    /// Reuses a canvas or raycaster already on the object, so calling it again adds no second
    /// component.
    /// </summary>
    public void SetCanvas(GameObject go)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas == null) canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = 100;
        if (go.GetComponent<GraphicRaycaster>() == null) go.AddComponent<GraphicRaycaster>();
    }

    public void OnMoveEnd(int index)
    {
    }

    /// <summary>
    /// The listener calls this as a move starts, and only when the index differs, so tapping the
    /// current tab does not reset its list.
    /// </summary>
    void OnPageChange(int index)
    {
        for (var i = 0; i < lstBtn.Count; i++)
        {
            var button = lstBtn[i];
            var on = i == index;
            button.Selected(on);
            if (on && button.Data != null) button.Data.ResetScrollPos();
            var view = button.Data == null ? null : button.Data.WndMono;
            if (view) view!.OnMdiSelected(on);
        }
    }

    /// <summary>
    /// Consulted by the listener's swipe search, which steps past a page refused here to the next
    /// one in the same direction.
    /// </summary>
    bool OnPageValidate(int index) => index >= 0 && index < lstBtn.Count && !lstBtn[index].IsLock;

    void OnLevelUp(int level)
    {
        foreach (var button in lstBtn)
        {
            if (button) button.RefreshUnlock("");
        }
    }

    void onScrollValueChanged(Vector2 position)
    {
        if (scrollbar) scrollbar!.value = position.x;
    }

    public override void Update()
    {
        if (!mNeedMove || !scrollbar) return;
        var value = scrollbar!.value;
        // Damping only approaches its target, so within 0.01 the bar is set exactly and the easing
        // stops.
        if (Math.Abs(value - mTargetValue) < 0.01f)
        {
            scrollbar.value = mTargetValue;
            mNeedMove = false;
            return;
        }
        scrollbar.value = Mathf.SmoothDamp(value, mTargetValue, ref mMoveSpeed, SMOOTH_TIME);
    }

    public override void OnRectSizeChanged()
    {
        if (rectTransform == null) rectTransform = transform as RectTransform;
        if (rectTransform == null) return;
        var size = rectTransform.rect.size;
        if (listener)
        {
            // The width must be set before the snap, since the content's position is minus width
            // times index: 1080 wide without spacing puts page 2 at -2160. Passing the current
            // index keeps OnPageChange from firing.
            listener!.SingleItemWidth = size.x + Spacing;
            listener.SetCurIndex(listener.CurIndex, false);
        }
        CheckResolution(size);
    }

    // The bar sits above the bottom inset; each page fills the screen above the bar.
    void CheckResolution(Vector2 size)
    {
        // With an inset of 60 the bar is 260 high, and a 1920-high rect leaves cells of 1660.
        var inset = UIAdapt.GetOffsetHeight();
        var barHeight = inset + TabBarHeight;
        if (rectBottom) rectBottom!.sizeDelta = rectBottom.sizeDelta with { y = barHeight };
        if (scrollRect && scrollRect!.transform is RectTransform view) view.offsetMin = new Vector2(0f, inset);
        if (gridPanel) gridPanel!.cellSize = new Vector2(size.x, size.y - barHeight);
        if (canvasScaler == null && transform.parent && transform.parent!.parent)
            canvasScaler = transform.parent.parent!.GetComponent<CanvasScaler>();
        if (canvasScaler) canvasScaler!.matchWidthOrHeight = UIAdapt.isPad ? 1f : 0f;
        var width = Count == 0 ? 0f : size.x / Count;
        foreach (var button in lstBtn) button.SetWidth(width, inset * 0.5f);
    }

    public override void OnDestroy()
    {
        if (levelListening) Messenger<int>.RemoveListener(MessengerEvent.LEVEL_UP_OVER, OnLevelUp);
        levelListening = false;
        // Clears the shared reference only if it still points here, so a newer panel's
        // registration survives.
        if (instance == this) instance = null;
    }

    internal static void ResetForTests() => instance = null;
}
