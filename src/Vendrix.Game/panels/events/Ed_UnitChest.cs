/*
 * Runs the chest event from opening to payout. The inherited Open calls OnOpen, which resets the
 * state, rolls the cards, starts the chest and queues the rise of the cards. Confirming hands over
 * the cards in items and counts them down in arriving until Finish closes the panel. The confirmed
 * flag allows one payout per opening and is reset only by OnOpen. The chest object is loaded once
 * and reused, while the card tiles are destroyed and rebuilt at each roll.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Panels;

/// <summary>
/// A chest of two random cards: the chest opens, the cards rise out of it, and a tap on a card or on confirm
/// gives both to the run. The panel finishes once, after the last card has arrived.
/// </summary>
public class Ed_UnitChest : EventDetailBase
{
    public const string ChestTemplate = "Prefab/UI/Chest2_Open";
    public const string MonsterTemplate = "Prefab/UI/CardItemMonster";
    public const string SkillTemplate = "Prefab/UI/CardItemSkill";
    public const string OpenSound = "UISfx_kapaiduanzao";
    public const string Qualities = "2|3|4|5";
    public const int OfferCount = 2;
    /// <summary>With more skill cards than this in the bag, the chest offers unit cards only.</summary>
    public const int SkillCardLimit = 2;
    public const int RefreshText = 2221;
    public const int ConfirmText = 1108;
    public const float CardDelay = 1.2f;
    public const float RiseTime = 0.3f;
    public const float RiseHeight = 400f;
    public const float ButtonTime = 0.25f;
    public static readonly Vector3 AsidePosition = new(10000f, 0f, 0f);

    public Transform? tranGrid;
    public Transform? tranFx;
    public GameObject? btnRefresh;
    public Text? txtRefresh;
    public GameObject? btnConfirm;
    public Text? txtConfirm;
    public LevelEventType eventType;
    public List<FightUnit> fightUnits = new();
    public List<MonsterData> randomPool = new();
    public readonly List<BaseCardItem> items = new();
    public Transform? ChestRoot;
    public GameObject? goChest;
    public readonly List<int> shownPos = new();

    /// <summary>Where the chest effect comes from; a path with no template skips the chest's look and sound.</summary>
    public string chestPath = ChestTemplate;

    /// <summary>
    /// Set at the first attempt, found or not, so a missing template is not looked up again on
    /// later openings.
    /// </summary>
    bool chestLoaded;
    bool confirmed;
    int arriving;
    Sequence? cardAnim;

    public override void Awake()
    {
        base.Awake();
        // These listeners last until OnDestroy, so each one added here needs its matching removal
        // there, or the messenger would keep calling into a destroyed panel.
        Messenger.AddListener(MessengerEvent.ON_OPEN_WNDCARDDETAIL, StepAside);
        Messenger.AddListener(MessengerEvent.ON_OPEN_WNDSKILLDETAIL, StepAside);
        Messenger.AddListener(MessengerEvent.ON_CLOSE_WNDCARDDETAIL, StepBack);
        Messenger.AddListener(MessengerEvent.ON_CLOSE_WNDSKILLDETAIL, StepBack);
    }

    public override void OnDestroy()
    {
        Messenger.RemoveListener(MessengerEvent.ON_OPEN_WNDCARDDETAIL, StepAside);
        Messenger.RemoveListener(MessengerEvent.ON_OPEN_WNDSKILLDETAIL, StepAside);
        Messenger.RemoveListener(MessengerEvent.ON_CLOSE_WNDCARDDETAIL, StepBack);
        Messenger.RemoveListener(MessengerEvent.ON_CLOSE_WNDSKILLDETAIL, StepBack);
        // The sequence's callbacks touch the grid and the button, so it must not outlive them.
        if (cardAnim != null) cardAnim.Kill();
    }

    void StepAside()
    {
        if (ChestRoot) ChestRoot!.localPosition = AsidePosition;
    }

    /// <summary>
    /// Returns to the origin rather than to a remembered position, so the root has to rest at local
    /// zero.
    /// </summary>
    void StepBack()
    {
        if (ChestRoot) ChestRoot!.localPosition = Vector3.zero;
    }

    protected override void OnInit()
    {
        if (txtRefresh) txtRefresh!.text = RefLanguageList.Instance.Get(RefreshText);
        btnRefresh.SetClickEvent(RefreshOnClick);
        if (txtConfirm) txtConfirm!.text = RefLanguageList.Instance.Get(ConfirmText);
        btnConfirm.SetClickEvent(Invoke_Confirm, null);
    }

    public override void OnOpen(FightData.GameEvent data)
    {
        eventType = (LevelEventType)data.Id;
        confirmed = false;
        arriving = 0;
        var run = FightData.Instance;
        fightUnits = new List<FightUnit>(run.Units);
        if (btnRefresh) btnRefresh!.SetActive(false);
        if (btnConfirm) btnConfirm!.SetActive(false);
        // Scale zero hides the cards until the delay in PlayCardAnim has passed.
        if (tranGrid) tranGrid!.localScale = Vector3.zero;
        randomPool = RefMonsterList.Instance.GetPool("", "", "", true);
        RandomItems();
        PlayChestAnim();
        PlayCardAnim(CardDelay);
    }

    public void RandomItems()
    {
        foreach (var item in items)
            if (item) Destroy(item.gameObject);
        items.Clear();
        // Counts the skill cards in UnitBag only, not in Units: with 3 of them the roll is limited
        // to unit cards, with 2 it still uses CardType.None.
        var skills = FightData.Instance.UnitBag.Count(u => u.CardType == CardType.Skill);
        var type = skills > SkillCardLimit ? CardType.Monster : CardType.None;
        foreach (var card in GameControl.Instance.RandomRoleFightUnits(Qualities, type, OfferCount, -1))
        {
            var template = Resources.Load<GameObject>(card.CardType == CardType.Monster ? MonsterTemplate : SkillTemplate);
            // A card without a template gets no tile and stays out of items, so confirm does not
            // give it either; items can be shorter than OfferCount.
            if (template == null) continue;
            var go = Instantiate(template, tranGrid ? tranGrid! : transform);
            go.SetActive(true);
            go.transform.localScale = Vector3.one;
            var item = go.GetComponent<BaseCardItem>();
            if (!item) continue;
            item!.SetData(card, Invoke_Confirm, item, tranGrid, 1f);
            items.Add(item);
        }
        LayOut();
    }

    // The offered cards side by side, centred in the row.
    void LayOut()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var rect = items[i].transform as RectTransform;
            if (rect == null) continue;
            var width = rect.sizeDelta.x + 40f;
            // Offsets count from the middle index: two cards 200 wide give a step of 240 and sit
            // at -120 and 120, a single card at 0. Each card uses its own width, so the row is
            // even only when the widths match.
            rect.anchoredPosition = new Vector2((i - (items.Count - 1) * 0.5f) * width, 0f);
        }
    }

    public void RefreshOnClick()
    {
        RandomItems();
        if (btnRefresh) btnRefresh!.SetActive(false);
    }

    public void PlayChestAnim()
    {
        if (!chestLoaded)
        {
            chestLoaded = true;
            var template = Resources.Load<GameObject>(chestPath);
            if (template != null)
            {
                goChest = Instantiate(template, tranFx ? tranFx! : transform);
                goChest.transform.localPosition = Vector3.zero;
                goChest.transform.localScale = Vector3.one;
            }
        }
        if (!goChest) return;
        goChest!.SetActive(true);
        UiSound.Play(OpenSound);
    }

    public void PlayCardAnim(float interval)
    {
        if (cardAnim != null) cardAnim.Kill();
        if (!tranGrid) return;
        var grid = tranGrid!;
        var seq = new Sequence();
        // With CardDelay the rise runs from 1.2 to 1.5, the cards settle to normal size by 1.8,
        // and the buttons are fully grown at 2.05.
        seq.AppendInterval(interval);
        seq.AppendCallback(() =>
        {
            grid.localScale = Vector3.zero;
            grid.localPosition = new Vector3(0f, tranFx ? tranFx!.localPosition.y : 0f, 0f);
        });
        seq.Append(grid.ScaleTo(1.2f, RiseTime));
        seq.Join(grid.LocalMoveTo(new Vector3(0f, RiseHeight, 0f), RiseTime));
        seq.Append(grid.ScaleTo(1f, RiseTime));
        // The button's parent is what scales in, so whatever else sits under it grows too. Without
        // a confirm button these steps drop out and a tap on a card is the way to confirm.
        var buttons = btnConfirm ? btnConfirm!.transform.parent : null;
        if (buttons)
        {
            seq.AppendCallback(() =>
            {
                buttons!.localScale = Vector3.zero;
                if (btnConfirm) btnConfirm!.SetActive(true);
            });
            seq.Append(buttons!.ScaleTo(1f, ButtonTime));
        }
        cardAnim = seq;
    }

    /// <summary>Gives every offered card to the run, once; a second tap while they arrive does nothing.</summary>
    public void Invoke_Confirm(object? widget)
    {
        if (confirmed) return;
        confirmed = true;
        if (items.Count == 0)
        {
            // With no cards there is no Arrived call to wait for, so the panel finishes here.
            Finish();
            return;
        }
        // The full count is set before the first hand-over because Arrived can run straight away.
        // Counting up inside the loop could go from 1 to 0 on the first card and finish early; two
        // cards now go 2, 1, 0.
        arriving = items.Count;
        foreach (var item in items) OnGetItem(item);
    }

    void OnGetItem(BaseCardItem item)
    {
        var card = item.Unit;
        if (card == null)
        {
            // A tile without a unit still counts as arrived, otherwise the countdown would stop
            // above zero and the panel would stay open.
            Arrived();
            return;
        }
        if (tranGrid) GameModel.Instance.ClickModelPos = tranGrid!.position;
        var ui = FightSceneUI.Ins;
        if (ui != null) ui.GetNewCard(card, Arrived);
        else Arrived();
    }

    // Each card's start callback; the panel finishes after the last one.
    void Arrived()
    {
        arriving--;
        if (arriving == 0) Finish();
    }

    void Finish()
    {
        // Only hidden, not destroyed: chestLoaded prevents a second load, and the next opening
        // activates this same object.
        if (goChest) goChest!.SetActive(false);
        CloseOnFinish();
    }
}
