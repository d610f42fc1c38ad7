using Olvek.Pool;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;
using CardEasyData = Vendrix.Panels.CardEasyData;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// The card collection page: every collectable card as a pooled collection tile, the owned ones in one grid and
/// the others greyed in a second, sorted by collection level or by quality (ties by id). A rebuild returns every
/// tile to the pool before taking any, then recounts the card tab's badge; an upgrade redraws its one tile where
/// it stands. A tap opens the card pop-up with its information button only.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndCard : BaseWndSingleton<WndCard, WndCardMono>
{
    public const string TileTemplate = "Prefab/UI/BaseCardItemUI";
    public const int TitleText = 2057;
    public const int DeactiveText = 2186;
    public const int UpgradeGuide = 106;
    public const int PopOrder = 356;
    public const float TileScale = 0.7f;
    public const float RebuildTimerSeconds = 0.3f;

    public CardSortType sortType = CardSortType.Level;
    readonly List<CardEasyData> allDatas = new();
    readonly List<BaseCardItemUI> items = new();
    GameObjectPool poolClass = new();
    public long timeIndex;
    bool missingTemplate;
    Comparison<CardEasyData>? compare;
    // One tap handler per tile, made when the pool first hands the tile out.
    readonly Dictionary<BaseCardItemUI, Action<object?>> taps = new();

    /// <summary>The tiles on the page, in sorted order (the card badge counts them).</summary>
    public List<BaseCardItemUI> Items => items;

    /// <summary>Every collectable card in its current order.</summary>
    public IReadOnlyList<CardEasyData> AllDatas => allDatas;

    public override void OnInit(WndCardMono? view)
    {
        base.OnInit(view);
        allDatas.Clear();
        missingTemplate = false;
        if (view == null) return;
        view.btnSort.SetClickEvent(SortOnClick);
        ItemsClear();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var view = mono;
        if (view == null || !view) return;
        SetLocalText();
        RefreshGrid();
        if (view.itemCard) view.itemCard!.gameObject.SetActive(false);
    }

    protected override void AddListener()
    {
        Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        Messenger.AddListener(MessengerEvent.RefreshCard, RefreshGrid);
        Messenger<int>.AddListener(MessengerEvent.ON_UPGRADE_CARD, RefreshOneItem);
        Messenger<int>.AddListener(MessengerEvent.ON_ADD_CARD_GO_TO_WAR, OnAddCardGoToWar);
        Messenger<int, int>.AddListener(MessengerEvent.ON_REMOVE_CARD_GO_TO_WAR, OnRemoveCardGoToWar);
    }

    protected override void RemoveListener()
    {
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        Messenger.RemoveListener(MessengerEvent.RefreshCard, RefreshGrid);
        Messenger<int>.RemoveListener(MessengerEvent.ON_UPGRADE_CARD, RefreshOneItem);
        Messenger<int>.RemoveListener(MessengerEvent.ON_ADD_CARD_GO_TO_WAR, OnAddCardGoToWar);
        Messenger<int, int>.RemoveListener(MessengerEvent.ON_REMOVE_CARD_GO_TO_WAR, OnRemoveCardGoToWar);
    }

    public void SortOnClick()
    {
        sortType = sortType == CardSortType.Level ? CardSortType.Quality : CardSortType.Level;
        RefreshGrid();
    }

    /// <summary>Builds the list once, sorts it and names the order on the sort button.</summary>
    public void SortData()
    {
        if (allDatas.Count == 0) allDatas.AddRange(CardCollectionOrder.Build());
        compare ??= Compare;
        allDatas.Sort(compare);
        if (mono && mono!.txtSort) CommonFunction.SetTxt(mono.txtSort, CardCollectionOrder.SortText(sortType));
    }

    int Compare(CardEasyData x, CardEasyData y) => CardCollectionOrder.Compare(sortType, x, y);

    /// <summary>Rebuilds both grids from the pool in the current order, then recounts the card badge.</summary>
    public void RefreshGrid()
    {
        var view = mono;
        if (view == null || !view) return;
        SortData();
        ItemsClear();
        foreach (var card in allDatas)
        {
            if (missingTemplate) break;
            var owned = CardData.Instance.Get(card.ID).Lv > 0;
            var go = poolClass.Spawn(TileTemplate);
            var item = go ? go!.GetComponent<BaseCardItemUI>() : null;
            if (item == null || !item)
            {
                // The grids stay empty until the next scene; a missing template the pool has already reported.
                missingTemplate = true;
                if (go)
                {
                    Log.Error(TileTemplate + " carries no collection tile; the card page stays empty");
                    EngineObject.Destroy(go!);
                }
                break;
            }
            if (!taps.TryGetValue(item, out var tap))
            {
                var tile = item;
                tap = _ => OnTap(tile);
                taps[item] = tap;
            }
            item.SetData(card.ID, tap, null, view.transform, TileScale);
            UpdateGuideFlag(item);
            items.Add(item);
            var parent = owned ? view.gridActive : view.gridDeactive;
            var t = item.transform;
            t.SetParent(parent ? parent : view.transform, false);
            t.localScale = Vector3.one;
            t.localPosition = Vector3.zero;
        }
        // Pooled tiles can come back in the order of the grid's last layout, at the origin: lay both grids out again.
        if (view.gridActive) LayoutRebuilder.MarkLayoutForRebuild((RectTransform)view.gridActive!);
        if (view.gridDeactive) LayoutRebuilder.MarkLayoutForRebuild((RectTransform)view.gridDeactive!);
        timeIndex = Olvek.Timer.TimerManager.Instance.Excute(RebuildTimerSeconds, null, "");
        GameControl.Instance.CheckCardPanelRedPoint();
    }

    /// <summary>Re-reads the first tile of that card where it stands: no re-sort, no move to the other grid.</summary>
    public void RefreshOneItem(int id)
    {
        foreach (var item in items)
        {
            if (!item || item.GetId() != id) continue;
            item.SetData();
            UpdateGuideFlag(item);
            return;
        }
    }

    /// <summary>An upgradable tile becomes the upgrade tutorial's target; any other loses its marker.</summary>
    public static void UpdateGuideFlag(BaseCardItemUI item)
    {
        var target = item.click;
        if (!target) return;
        if (item.CanUpgrade())
        {
            GuideFlag.AddGuideFlag(target!, UpgradeGuide, item.dataId);
            return;
        }
        var marker = target!.GetComponent<GuideFlag>();
        if (marker) EngineObject.Destroy(marker!);
    }

    public void SetLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        if (view.txtTitle) view.txtTitle!.text = RefLanguageList.Instance.Get(TitleText).Replace(' ', '\u00A0');
        if (view.txtSort) CommonFunction.SetTxt(view.txtSort, CardCollectionOrder.SortText(sortType));
        CommonFunction.SetTxt(view.txtDeactive, DeactiveText);
    }

    public void RefreshLocalText()
    {
        SetLocalText();
        foreach (var item in items)
            if (item) item.RefreshLocalText();
    }

    void OnAddCardGoToWar(int index)
    {
    }

    void OnRemoveCardGoToWar(int cardId, int index)
    {
    }

    /// <summary>The card pop-up over the tapped tile, with its information button only.</summary>
    void OnTap(BaseCardItemUI tile)
    {
        var view = mono;
        var pop = view ? view!.ClickCardPopPanel : null;
        if (!pop || !tile) return;
        pop!.Open(tile.dataId, tile.GetComponent<RectTransform>()!, PopOrder, tile, true);
    }

    /// <summary>Every tile goes back under the view and into the pool, hidden.</summary>
    public void ItemsClear()
    {
        var view = mono;
        foreach (var item in items)
        {
            if (!item) continue;
            if (view) item.transform.SetParent(view!.transform, false);
            poolClass.UnSpawn(TileTemplate, item.gameObject, false);
        }
        items.Clear();
    }

    public void ItemsDestroy()
    {
        poolClass = new GameObjectPool();
        items.Clear();
        taps.Clear();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        ItemsDestroy();
    }

    /// <summary>How many tiles the pool has made since the page was bound (the rebuild benchmark reads it).</summary>
    public int PooledCount
    {
        get
        {
            var n = 0;
            foreach (var list in poolClass.lst.Values) n += list.Count;
            return n + items.Count;
        }
    }
}
