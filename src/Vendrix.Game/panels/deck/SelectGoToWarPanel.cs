/*
 * Runs the screen where the player picks a deck and starts the run. OnOpen builds the slots and
 * the grid and subscribes to the card messages; OnClose pools the tiles and unsubscribes. Each
 * owned card has one tile, under gridActive or, when it is in the deck, under PreprareCardsRoot,
 * so adding, removing and swapping only move tiles between the two. The deck itself lives in
 * PrepareWarData, whose changes arrive here as messages. Invoke_Start turns it into fight units
 * and closes the panel.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.UI.Guide;

namespace Vendrix.Panels;

/// <summary>
/// The go-to-war deck: the deck slots above a sortable grid of the owned cards. A tap on a card opens its pop-up;
/// on a full deck Use starts a swap, and Start turns the deck into the run's first cards. The chapter map opens it
/// until the run has set off.
/// </summary>
[WndPanel(SelectGoToWarPanel.Template)]
public partial class SelectGoToWarPanel : Behaviour
{
    public const string Template = "Prefab/UI/SelectGoToWarPanel";
    public const string TileTemplate = "Prefab/UI/BaseCardItemUI";
    public const int StartText = 800021;
    public const int EmptyDeckText = 800022;
    public const int SortLevelText = 2058;
    public const int SortQualityText = 2059;
    public const int OpenGuide = 101;
    public const int SweepGuide = 301;
    public const int GridGuide = 109;
    public const int PopOrder = 356;
    public const float TileScale = 0.65f;

    public Transform? CloneRoot;
    public Text? TxtCloneTip;
    public RectTransform? Title;
    public ScrollRect? scrollRect;
    public RectTransform? viewPointTransform;
    public RectTransform? contentTransform;
    public CanvasGroup? Actives;
    public Vector3 centerPos;
    public GameObject? BtnRoot;
    public Image? BtnStart;
    public GoToWarCards? GoToWarCards;
    public RectTransform? PreprareCardsRoot;
    public CardSortType sortType = CardSortType.Level;
    readonly List<BaseCardItemUI> items = new();
    /// <summary>
    /// Inactive tiles kept for reuse: ReturnAll fills the list and TakeTile empties it. A tile is
    /// in either items or pool, not in both.
    /// </summary>
    readonly List<BaseCardItemUI> pool = new();
    public GameObject? btnSort;
    public Text? txtSort;
    public Transform? gridActive;
    public List<CardEasyData>? allDatas;
    public bool addListener;

    static SelectGoToWarPanel? live;

    public List<BaseCardItemUI> Items => items;

    public bool IsOpen => this && gameObject.activeSelf;

    /// <summary>The menu scene's deck panel, made on first use under the menu root.</summary>
    public static SelectGoToWarPanel? Instance
    {
        get
        {
            // Awake registers the panel in live; until then the getter asks the menu root for it.
            if (live) return live;
            var root = Home.MgrMainUI.Ins;
            return root != null ? root.SelectGoToWarPanel : null;
        }
    }

    public override void Awake() => live = this;

    public void Init()
    {
        if (BtnStart) BtnStart.SetClickEvent(Invoke_Start);
        if (btnSort) btnSort.SetClickEvent(Invoke_Sort);
        var rect = GetComponent<RectTransform>();
        if (!rect) return;
        // Anchors at the parent's corners with zero offsets stretch the panel over its whole
        // parent.
        rect!.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
    }

    public void OnOpen()
    {
        SetStartText();
        if (GoToWarCards) GoToWarCards!.Init();
        GameControl.Instance.BanMapOperating = true;
        if (TxtCloneTip) TxtCloneTip!.gameObject.SetActive(false);
        gameObject.SetActive(true);
        RefreshGrid();
        if (GoToWarCards) GoToWarCards!.Init();
        AddListeners();
        GuideManager.Instance.TriggerLargeGuide(OpenGuide, false);
    }

    void SetStartText()
    {
        if (!BtnStart) return;
        var label = BtnStart!.GetComponentInChildren<Text>();
        if (label) label!.text = RefLanguageList.Instance.Get(StartText);
    }

    /// <summary>
    /// Set again each frame, so that other code clearing the flag cannot free the map under the
    /// open panel.
    /// </summary>
    public override void Update() => GameControl.Instance.BanMapOperating = true;

    public void OnClose()
    {
        GameControl.Instance.BanMapOperating = false;
        ReturnAll();
        // An inactive panel gets no Update, so the flag cleared above is not set again.
        gameObject.SetActive(false);
        RemoveListeners();
    }

    public override void OnDestroy()
    {
        // Clears the reference only if it is still this panel, because a newer one may have
        // registered itself in Awake.
        if (live == this) live = null;
        GameControl.Instance.BanMapOperating = false;
        // The messenger would otherwise keep calling handlers on a destroyed panel. After an
        // OnClose this does nothing, as addListener is already false.
        RemoveListeners();
    }

    void AddListeners()
    {
        // The flag keeps the two lists paired: opening twice does not subscribe twice, which would
        // run each handler twice per message. A listener added here needs its counterpart in
        // RemoveListeners.
        if (addListener) return;
        addListener = true;
        Messenger.AddListener(MessengerEvent.RefreshCard, RefreshGrid);
        Messenger<int>.AddListener(MessengerEvent.ON_UPGRADE_CARD, OnUpgradeCard);
        Messenger<int>.AddListener(MessengerEvent.ON_ADD_CARD_GO_TO_WAR, OnAddCard);
        Messenger<int, int>.AddListener(MessengerEvent.ON_REMOVE_CARD_GO_TO_WAR, OnRemoveCard);
        Messenger<int>.AddListener(MessengerEvent.SWAP_GO_TO_WAR, OnSwap);
    }

    void RemoveListeners()
    {
        if (!addListener) return;
        addListener = false;
        Messenger.RemoveListener(MessengerEvent.RefreshCard, RefreshGrid);
        Messenger<int>.RemoveListener(MessengerEvent.ON_UPGRADE_CARD, OnUpgradeCard);
        Messenger<int>.RemoveListener(MessengerEvent.ON_ADD_CARD_GO_TO_WAR, OnAddCard);
        Messenger<int, int>.RemoveListener(MessengerEvent.ON_REMOVE_CARD_GO_TO_WAR, OnRemoveCard);
        Messenger<int>.RemoveListener(MessengerEvent.SWAP_GO_TO_WAR, OnSwap);
    }

    /// <summary>Every unit card that can be collected, in table order, then every skill card; built once.</summary>
    public List<CardEasyData> AllDatas() => allDatas ??= CardCollectionOrder.Build();

    /// <summary>
    /// Sorts the cached list in place. Levels are read during the comparison, so an upgrade changes
    /// the order only at the next sort. Ties end at the card id, which gives a fixed order although
    /// List.Sort is not stable.
    /// </summary>
    public void SortData() => AllDatas().Sort((x, y) => CardCollectionOrder.Compare(sortType, x, y));

    void Invoke_Sort()
    {
        sortType = sortType == CardSortType.Level ? CardSortType.Quality : CardSortType.Level;
        RefreshGrid();
    }

    public void RefreshGrid()
    {
        SortData();
        if (txtSort) txtSort!.text = RefLanguageList.Instance.Get(CardCollectionOrder.SortText(sortType));
        // Frees the current tiles before new ones are taken, so a refresh reuses them instead of
        // instantiating more.
        ReturnAll();
        var deck = PrepareWarData.Instance.PrepareCards;
        var owned = 0;
        foreach (var card in AllDatas())
        {
            // Level 0 marks a card the player does not own; it gets no tile.
            if (CardData.Instance.Get(card.ID).Lv <= 0) continue;
            var tile = TakeTile();
            if (!tile) continue;
            // A separate variable per pass lets the click callback open the pop-up over its own
            // tile. A pooled tile gets a new callback through SetData, replacing its earlier card.
            var shown = tile!;
            shown.SetData(card.ID, _ => OpenPopFor(shown), null, transform, TileScale);
            items.Add(shown);
            var inDeck = deck.Exists(c => c.CardId == card.ID);
            // Deck cards get a tile too, but under PreprareCardsRoot. TileOf can then find it when
            // the card leaves the deck, and no new tile has to be made.
            var parent = inDeck ? (Transform?)PreprareCardsRoot : gridActive;
            shown.transform.SetParent(parent ? parent : transform, false);
            // The guide index is the card's place among all owned cards, deck cards included: if
            // the first two are in the deck, the first grid tile gets 2.
            if (!inDeck && shown.click) GuideFlag.AddGuideFlag(shown.click!, GridGuide, owned);
            shown.transform.localScale = Vector3.one;
            shown.transform.localPosition = Vector3.zero;
            owned++;
        }
    }

    BaseCardItemUI? TakeTile()
    {
        if (pool.Count > 0)
        {
            // Taking the last tile means that no other list entries have to shift.
            var tile = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            tile.gameObject.SetActive(true);
            return tile;
        }
        var template = Resources.Load<GameObject>(TileTemplate);
        if (template == null) return null;
        var made = Instantiate(template, transform).GetComponent<BaseCardItemUI>();
        return made ? made : null;
    }

    void ReturnAll()
    {
        foreach (var tile in items)
        {
            // A tile destroyed elsewhere is dropped here instead of entering the pool.
            if (!tile) continue;
            tile.transform.SetParent(transform, false);
            tile.gameObject.SetActive(false);
            pool.Add(tile);
        }
        items.Clear();
    }

    /// <summary>
    /// Searches the tiles in use, in the grid and in the deck alike, but not the pool; after
    /// OnClose it finds none.
    /// </summary>
    BaseCardItemUI? TileOf(int cardId) => items.Find(t => t && t.dataId == cardId);

    void OnUpgradeCard(int id)
    {
        var tile = TileOf(id);
        // Refreshes the tile where it stands. In level order its place may now be out of date
        // until RefreshGrid runs.
        if (tile) tile!.SetData();
        if (GoToWarCards) GoToWarCards!.RefreshOneItem(id);
    }

    void OnAddCard(int index)
    {
        // The message carries only the slot index, so the card id comes from the deck, which must
        // already hold the new entry.
        var entry = PrepareWarData.Instance.PrepareCards.Find(c => c.Index == index);
        if (GoToWarCards) GoToWarCards!.AddItem(index);
        if (entry == null) return;
        var tile = TileOf(entry.CardId);
        if (tile && PreprareCardsRoot) tile!.transform.SetParent(PreprareCardsRoot, false);
    }

    /// <summary>
    /// The message brings the card id along because the removed entry can no longer be looked up by
    /// its index. The tile rejoins the grid without a new sort.
    /// </summary>
    void OnRemoveCard(int cardId, int index)
    {
        if (GoToWarCards) GoToWarCards!.RemoveItem(index);
        var tile = TileOf(cardId);
        if (tile && gridActive) tile!.transform.SetParent(gridActive, false);
    }

    /// <summary>Start: the deck becomes the run's first cards, star 1 at their collection level; the map then sweeps.</summary>
    public void Invoke_Start()
    {
        var deck = PrepareWarData.Instance.PrepareCards;
        // Checked before anything is saved, so an empty deck leaves the run's state untouched and
        // the panel open.
        if (deck.Count == 0)
        {
            WndHint.Instance.Show(EmptyDeckText);
            return;
        }
        // The run's cards and the flag that the deck was taken are saved together: no run starts without cards.
        Prefs.Batch(() =>
        {
            var role = MapRoleData.Instance;
            role.HasPopGoToWarPanel = true;
            role.Save();
            foreach (var entry in deck)
            {
                // The initializer runs after the constructor, so its CardType replaces the Monster
                // argument for skill cards, and its Level replaces the constructor's value.
                var card = new FightUnit(entry.CardId, 1, 1, CardType.Monster)
                {
                    CardType = CardData.IsUnitCard(entry.CardId) ? CardType.Monster : CardType.Skill,
                    Level = CardData.Instance.Get(entry.CardId).Lv,
                };
                // Has to follow the initializer, so that the HP are reset with the collection
                // level already in place.
                card.ResetHps();
                GameControl.Instance.GetNewCard(card, () => { });
            }
            FightData.Instance.Save();
        });
        Home.WndNewMain.Instance.UpdateMapBtnValue();
        // Closing lifts the ban on map operation before the sweep begins.
        OnClose();
        var map = MapManager.Instance;
        // With a map, the guide waits for the callback of the sweep; without one there is nothing
        // to wait for, and it is triggered at once.
        if (map) map!.WatchGlobal(2.8f, () => GuideManager.Instance.TriggerLargeGuide(SweepGuide, false), Ease.InOutCubic, 0.85f);
        else GuideManager.Instance.TriggerLargeGuide(SweepGuide, false);
    }

    /// <summary>Opens the shared card pop-up over a collection or deck tile.</summary>
    public static void OpenPopFor(BaseCardItemUI tile)
    {
        // Grid tiles and deck slots both come through here and share one pop-up, so opening it for
        // one card moves it away from the last.
        var pop = ClickCardPopPanel.Shared;
        if (!pop) return;
        pop!.Open(tile.dataId, tile.GetComponent<RectTransform>()!, PopOrder, tile, false);
    }

    internal static void ResetForTests() => live = null;
}
