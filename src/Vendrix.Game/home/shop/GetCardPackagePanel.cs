/*
 * Drives one pack from display through payment to the counting bar, with the open pack held in
 * fields that each step reads. Open fills those fields and UpdateUI draws from them; the buy
 * button enters Purchase, which reaches Spend directly or through the exchange's callback. Spend
 * hands Success to the gold payment, and Success grants the copies, sets purchased and starts the
 * flights. PlayFlights staggers Fly by timers, each arrival calls Landed, and the landing of index
 * 0 redraws the panel as bought. The purchased flag is tested in Purchase, Spend and Success, so a
 * late callback cannot pay or grant twice.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using OlvekTimers = Olvek.Timer.TimerManager;

namespace Vendrix.Home;

/// <summary>
/// The card pack panel: a pack of copies of one card for gold, short gold made up by the diamond exchange. Once
/// bought, the copies fly one after another, last first, into the card's bar, which counts up with each landing;
/// the panel then shows the bought pack. Closing only hides it; the next opening ends flights still pending.
/// </summary>
[WndPanel(MgrMainUI.CardPackageTemplate)]
public class GetCardPackagePanel : Behaviour
{
    public const string SliderTemplate = "Prefab/UI/SliderCard";
    public const string LandSound = "UISfx_chongzhi";
    public const float FlightGap = 0.15f;
    public static readonly Vector2 ScatterSeconds = new(0.25f, 0.25f);
    public static readonly Vector2 FlySeconds = new(0.4f, 0.4f);
    public static readonly Vector3 FlightOffset = new(0.15f, -0.15f, 0f);
    public static readonly Vector3 SliderScale = new(1.15f, 1.45f, 1.45f);

    public GameObject? BtnPurchase;
    public GameObject? BtnClose;
    public GameObject? PurchasedFlag;
    public Text? txtTitle;
    public Text? txtName;
    /// <summary>The price on the buy button.</summary>
    public Text? txtCost;
    public CardPackageItem? cardPref;
    public RectTransform? SliderCardRoot;
    [NotCloned] public SliderCard? SliderCard;
    public RectTransform? ItemRoot;
    [NotCloned] public readonly List<CardPackageItem> items = new();
    [NotCloned] public bool inited;
    [NotCloned] public bool purchased;
    [NotCloned] public MonsterData? monsterData;
    [NotCloned] public SkillConfigData? skillData;
    [NotCloned] public int quality;
    [NotCloned] public string cardName = "";
    [NotCloned] public int cardId;
    [NotCloned] public int number;
    [NotCloned] public int cost;
    [NotCloned] public Action? purchaseSuccess;
    [NotCloned] public string mark = "";
    /// <summary>
    /// Ids of timers that have not fired yet; each callback removes its own, so what remains is
    /// what StopFlights has to cancel.
    /// </summary>
    [NotCloned] readonly List<long> flightTimers = new();

    /// <summary>Whether copies are still on their way to the bar.</summary>
    public bool Flying => flightTimers.Count > 0 || items.Exists(item => item && item.GetComponent<RewardGoodsAnimMono>() is { Flying: true });

    void Init()
    {
        if (inited) return;
        inited = true;
        // The prefab cell is only a pattern for UpdateUI, which switches its clones on, so it
        // stays hidden itself.
        if (cardPref) cardPref!.gameObject.SetActive(false);
        var template = Engine.Assets.Resources.Load<GameObject>(SliderTemplate);
        if (template != null && SliderCardRoot)
        {
            var made = Instantiate(template, SliderCardRoot!);
            made.transform.localPosition = Vector3.zero;
            made.transform.localScale = SliderScale;
            SliderCard = made.GetComponent<SliderCard>();
        }
        // The lambda reads the cost field at the tap, not here, so this one binding serves the
        // price of whichever pack Open set last.
        BtnPurchase.SetClickEvent(() => Purchase(0, cost, null));
        BtnClose.SetClickEvent(Close);
    }

    /// <summary>Shows a pack of <paramref name="num"/> copies of a card for <paramref name="cost"/> gold.</summary>
    public void Open(int cardId, int num, int cost, bool purchased, Action? purchaseSuccess, string mark)
    {
        gameObject.SetActive(true);
        Init();
        // Timers left from the previous pack would keep Flying true and call Fly on cells that
        // UpdateUI is about to destroy.
        StopFlights();
        this.purchaseSuccess = purchaseSuccess;
        this.mark = mark;
        this.cardId = cardId;
        number = num;
        this.purchased = purchased;
        this.cost = cost;
        if (CardData.IsUnitCard(cardId))
        {
            monsterData = RefMonsterList.Instance.Get(cardId);
            skillData = null;
            cardName = monsterData != null ? monsterData.LocalName : "";
        }
        else
        {
            skillData = RefSkillConfigList.Instance.Get(cardId);
            monsterData = null;
            quality = skillData != null ? skillData.Quality : 1;
            cardName = skillData != null ? RefLanguageList.Instance.Get(skillData.NameKey) : "";
        }
        UpdateUI();
    }

    public void Close() => gameObject.SetActive(false);

    void UpdateUI()
    {
        foreach (var item in items)
            if (item) Destroy(item.gameObject);
        items.Clear();
        // A bought pack collapses to a single cell. For an unbought pack the cell count equals
        // number, which PlayFlights relies on when it subtracts items.Count.
        var shown = purchased ? 1 : number;
        for (var i = 0; i < shown && cardPref; i++)
        {
            var item = Instantiate(cardPref!, ItemRoot ? ItemRoot! : transform);
            item.transform.localScale = Vector3.one;
            item.transform.localPosition = Vector3.zero;
            item.gameObject.SetActive(true);
            // For an unbought pack of 3 the cells get -1, -1 and 3, so only the last shows a
            // count; a bought pack's one cell gets 0, which greys it.
            item.SetData(cardId, purchased ? 0 : i == shown - 1 ? number : -1);
            items.Add(item);
        }
        CommonFunction.SetTxt(txtTitle, cardName);
        CommonFunction.SetTxt(txtName, cardName);
        CommonFunction.SetTxt(txtCost, cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var held = CardData.Instance.Get(cardId);
        if (SliderCard) SliderCard!.SetData(cardId, held.Lv, held.Num);
        if (PurchasedFlag) PurchasedFlag!.SetActive(purchased);
        if (BtnPurchase) BtnPurchase!.SetActive(!purchased);
    }

    /// <summary>The buy button: once bought nothing more is paid; short gold opens the exchange, which buys on.</summary>
    public void Purchase(int addNum, int costNum, Action? success)
    {
        if (purchased) return;
        var source = transform.position;
        var price = costNum;
        if (CommonFunction.CanBuyByGD(price))
        {
            UiSound.Play(AudioManager.Sound_Ok);
            Prefs.Batch(() => Spend(price, source));
            return;
        }
        UiSound.Play(AudioManager.Sound_Fail);
        // The exchange receives the diamonds worked out from the price and the gold held, and its
        // callback goes straight to Spend with the price and position captured here.
        WndCurrencyExchange.Instance.Show(WndCurrencyExchange.DiamondsFor(price, PlayerData.Instance.Gold), () => Spend(price, source));
    }

    // The gold, the copies and the offer's bought mark are one write (the exchange's, when it came through one).
    void Spend(int price, Vector3 source)
    {
        // Tested again because the exchange's callback arrives later than the test in Purchase,
        // and the pack may have been bought in between.
        if (purchased) return;
        Prefs.Batch(() => CommonFunction.ProcessingPlayerGold(price, false, source, Success, mark, false));
    }

    void Success()
    {
        if (purchased) return;
        var reward = new RewardData { RewardType = (int)Vendrix.Data.Tables.RewardType.Card, RewardParam = cardId + "_" + number };
        CommonFunction.AddNewReward(reward, 1f, null, mark);
        // Must be set before PlayFlights: a one-cell pack whose cell has no image lands within
        // that call, and the redraw must already see the pack as bought.
        purchased = true;
        if (BtnPurchase) BtnPurchase!.SetActive(false);
        PlayFlights();
        purchaseSuccess?.Invoke();
    }

    void PlayFlights()
    {
        var n = items.Count;
        // The copies were already granted in Success, so the count before the purchase is found by
        // subtraction: 10 held now with 3 cells gives 7.
        var oldCount = CardData.Instance.Get(cardId).Num - n;
        for (var index = n - 1; index >= 0; index--)
        {
            var at = index;
            var item = items[index];
            // The last cell leaves at once and index 0 leaves last: with 3 cells, index 2 waits 0
            // s, index 1 waits 0.15 s and index 0 waits 0.3 s.
            var delay = (n - 1 - index) * FlightGap;
            if (delay <= 0f)
            {
                Fly(item, at, n, oldCount);
                continue;
            }
            // Declared before the call so that the callback can capture it and remove the id
            // assigned when Excute returns.
            long id = 0;
            id = OlvekTimers.Instance.Excute(delay, () =>
            {
                flightTimers.Remove(id);
                Fly(item, at, n, oldCount);
            });
            flightTimers.Add(id);
        }
    }

    void Fly(CardPackageItem item, int index, int n, long oldCount)
    {
        // A delayed call can find the panel or the cell already destroyed.
        if (!this || !item || !SliderCardRoot) return;
        var image = item.Root ? item.Root!.GetComponent<Image>() : null;
        if (!image)
        {
            // Without a picture to fly, the copy counts as landed immediately, so the bar still
            // advances and index 0 still triggers the final redraw.
            Landed(index, n, oldCount);
            return;
        }
        var goods = item.GetComponent<RewardGoodsAnimMono>();
        if (!goods)
        {
            goods = item.gameObject.AddComponent<RewardGoodsAnimMono>();
            goods.objs.Add(image!);
        }
        goods!.step1TimeLimit = ScatterSeconds;
        goods.step2TimeLimit = FlySeconds;
        goods.AlphaDisappearAnim = true;
        goods.radius = 0f;
        goods.Trigger(RewardGoodsAnimMono.Unvalid, SliderCardRoot!.position, () => UiSound.Play(LandSound),
            () => Landed(index, n, oldCount), RewardGoodsAnimMono.Unvalid, FlightOffset);
    }

    void Landed(int index, int n, long oldCount)
    {
        if (!this) return;
        // Starting from 7 with 3 cells, indexes 2, 1 and 0 move the bar to 8, 9 and 10.
        if (SliderCard) SliderCard!.SetDataTo(oldCount + n - index, null);
        // Index 0 starts last, so its landing ends the sequence; redrawing earlier would destroy
        // cells still waiting to fly.
        if (index != 0) return;
        Log.Info("结束" + index);
        UpdateUI();
    }

    /// <summary>Redraws the panel.</summary>
    public void SliderOver() => UpdateUI();

    void StopFlights()
    {
        // Cancels only departures still waiting. Copies already moving have no id here; after Open
        // they go when UpdateUI destroys their cells.
        foreach (var id in flightTimers) OlvekTimers.Instance.Stop(id);
        flightTimers.Clear();
    }

    public override void OnDestroy() => StopFlights();
}
