/*
 * Runs the pop-up with the info, use and remove buttons of a card. Shared creates the instance and
 * binds its buttons once; each Open then moves it under the tapped tile, raises that tile's depth,
 * picks the buttons and scrolls it into view. LateUpdate closes it on a release of the pointer,
 * and the button handlers close it themselves. Because the pop-up lives inside the tile while
 * open, Close has to move it back to home before that tile is destroyed.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Guide;

namespace Vendrix.Panels;

/// <summary>
/// The action pop-up under a tapped collection card: info, use (into the deck, or a swap on a full deck) and
/// remove. One instance serves the collection page and the deck panel; a release anywhere closes it.
/// </summary>
public class ClickCardPopPanel : Behaviour
{
    public const string Template = "Prefab/UI/ClickCardPopPanel";
    public const float OwnedBottom = -265.5f;
    public const float UnownedBottom = -128.5f;
    public const float InfoOnlyHeight = 494.6f;
    public const float FullHeight = 603.1f;

    public BaseCardItemUI? cardItem;
    public RectTransform? Bac;
    public int cardId;
    public RectTransform? rectParent;
    public GameObject? InfoBtn;
    public GameObject? UseBtn;
    public GameObject? RemoveBtn;
    public bool onlyInfoBtn;
    public CustomDepth? customDepth;
    /// <summary>
    /// Starts at -1, which matches no real frame number; Open stores the current frame here for
    /// LateUpdate to compare.
    /// </summary>
    public int openFrame = -1;

    /// <summary>Where the pop-up goes back to when it closes.</summary>
    public Transform? home;

    static ClickCardPopPanel? shared;

    /// <summary>The collection page's pop-up, made on first use under the menu root's top layer.</summary>
    public static ClickCardPopPanel? Shared
    {
        get
        {
            if (shared) return shared;
            var template = Resources.Load<GameObject>(Template);
            if (template == null) return null;
            var root = Home.MgrMainUI.Ins;
            var parent = root != null ? root.TopPanel : null;
            var go = Instantiate(template, parent);
            go.transform.localPosition = new Vector3(0f, -300f, 0f);
            shared = go.GetComponent<ClickCardPopPanel>();
            if (!shared) return null;
            shared!.home = parent;
            shared.Init();
            go.SetActive(false);
            return shared;
        }
    }

    public void Init()
    {
        InfoBtn.SetClickEvent(Invoke_Info);
        UseBtn.SetClickEvent(Invoke_Use);
        RemoveBtn.SetClickEvent(Invoke_Remove);
    }

    public void Open(int cardId, RectTransform rect, int order, BaseCardItemUI cardItem, bool onlyInfoBtn)
    {
        this.cardId = cardId;
        this.cardItem = cardItem;
        rectParent = rect;
        this.onlyInfoBtn = onlyInfoBtn;
        gameObject.SetActive(true);
        // Open may be called for a second card without a Close between, so the previous card's
        // raised depth is taken off here.
        if (customDepth) customDepth!.RemoveDepth();
        transform.SetParent(rect, false);
        transform.SetAsFirstSibling();
        transform.localScale = Vector3.one;
        transform.localPosition = Vector3.zero;
        var depth = cardItem.GetComponent<CustomDepth>();
        if (!depth) depth = cardItem.gameObject.AddComponent<CustomDepth>();
        depth!.order = order;
        depth.OnRefresh();
        customDepth = depth;
        RefreshUI();
        BringIntoView();
        // The release that opened the pop-up can still be seen by LateUpdate in this same frame;
        // recording the frame keeps it from closing at once.
        openFrame = Engine.Time.Time.frameCount;
    }

    /// <summary>
    /// One buffer serves both corner reads in BringIntoView. Corner 0 is the bottom left, and the
    /// viewport's value is copied out before the second read overwrites it.
    /// </summary>
    readonly Vector3[] corners = new Vector3[4];

    /// <summary>
    /// A card on the list's last visible row would have its buttons cut off by the list's edge, where no tap
    /// reaches them: the list scrolls up until the pop-up's bottom shows.
    /// </summary>
    void BringIntoView()
    {
        if (!Bac || !rectParent) return;
        var scroll = rectParent!.GetComponentInParent<ScrollRect>();
        if (scroll == null || !scroll.vertical || scroll.viewport == null || scroll.content == null) return;
        scroll.viewport.GetWorldCorners(corners);
        var viewBottom = corners[0].y;
        Bac!.GetWorldCorners(corners);
        // Positive when the pop-up reaches below the viewport: a view bottom at 100 and a pop-up
        // bottom at 60 give 40. Zero or less means it already shows, and the list stays put.
        var below = viewBottom - corners[0].y;
        if (below <= 0f) return;
        var content = scroll.content;
        var scale = content.lossyScale.y;
        if (scale <= 0f) return;
        // Leftover scroll inertia would carry the list on and undo the shift.
        scroll.StopMovement();
        // The overlap is in world units while anchoredPosition is in local ones, hence the
        // division: 40 at a scale of 0.5 moves the content up by 80.
        content.anchoredPosition += new Vector2(0f, below / scale);
    }

    public void RefreshUI()
    {
        var inDeck = PrepareWarData.Instance.PrepareCards.Exists(c => c.CardId == cardId);
        if (UseBtn) UseBtn!.SetActive(!inDeck && !onlyInfoBtn);
        if (RemoveBtn) RemoveBtn!.SetActive(inDeck && !onlyInfoBtn);
        var owned = CardData.Instance.Get(cardId).Lv > 0;
        // Ownership overrides the choice above: a card at level 0 can be neither used nor removed,
        // so only info remains.
        if (!owned)
        {
            if (UseBtn) UseBtn!.SetActive(false);
            if (RemoveBtn) RemoveBtn!.SetActive(false);
        }
        if (!Bac) return;
        // Moving the lower edge changes sizeDelta as well, so the height is set after it and has
        // the last word.
        Bac!.offsetMin = new Vector2(Bac.offsetMin.x, owned ? OwnedBottom : UnownedBottom);
        Bac.sizeDelta = new Vector2(Bac.sizeDelta.x, onlyInfoBtn ? InfoOnlyHeight : FullHeight);
    }

    public override void LateUpdate()
    {
        // While a guide is running, a release does not close the pop-up; the buttons still close
        // it through their handlers.
        if (GuideManager.Instance.IsGuiding) return;
        if (!Input.GetMouseButtonUp(0) || Engine.Time.Time.frameCount == openFrame) return;
        Close();
    }

    public void Close()
    {
        // A button handler and LateUpdate may both call Close for one release. Clearing
        // customDepth makes the second call skip the depth removal, and the remaining steps can be
        // repeated without effect.
        if (customDepth) customDepth!.RemoveDepth();
        customDepth = null;
        gameObject.SetActive(false);
        transform.SetParent(home, false);
    }

    void Invoke_Info()
    {
        var top = Home.MgrMainUI.Ins;
        var parent = top != null ? top.TopPanel : null;
        if (CardData.IsUnitCard(cardId))
        {
            var row = RefMonsterList.Instance.Get(cardId);
            WndUtil.OpenWnd("WndCardDetail", parent);
            if (row != null) Home.WndCardDetail.Instance.SetData(row, true);
        }
        else
        {
            var row = RefSkillConfigList.Instance.Get(cardId);
            WndUtil.OpenWnd("WndSkillDetail", parent);
            if (row != null) Home.WndSkillDetail.Instance.SetData(row, true);
        }
        Close();
    }

    void Invoke_Use()
    {
        var deck = PrepareWarData.Instance;
        // On a full deck nothing is saved here. The broadcast reaches SelectGoToWarPanel.OnSwap,
        // and the deck changes only after the player has tapped the card to replace.
        if (deck.PrepareCards.Count >= GameControl.Instance.MaxGoToWarCount)
        {
            Messenger<int>.Broadcast(MessengerEvent.SWAP_GO_TO_WAR, cardItem ? cardItem!.dataId : cardId);
            Close();
            return;
        }
        deck.AddDataAndSave(cardId);
        Close();
    }

    void Invoke_Remove()
    {
        // Close comes first because the deck panel's removal handler refreshes the slot, which
        // destroys its card at once; a pop-up still parented to that card would go with it.
        Close();
        PrepareWarData.Instance.RemoveDataAndSave(cardId);
    }

    internal static void ResetForTests() => shared = null;
}
