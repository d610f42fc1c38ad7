/*
 * Runs a talent roll from the button press to the refreshed cell. UpgradeOnClick checks the cap
 * and the price and hands over to UpgradeTalent, which raises the blocker, draws and stores the
 * talent and starts a roulette. The view's Update drives Tick, which lights the cells until the
 * roulette is done and then opens WndTalentResult; closing that calls Landed, which refreshes the
 * cell and lowers the blocker. A re-roll from the result goes straight back to UpgradeTalent.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.UI.Clicks;

namespace Vendrix.Home;

/// <summary>
/// The talent page: a roll raises one talent by a level, paid in gold (or by an ad every fifth level), up to a cap
/// set by the player's level. The talent is raised and saved with its payment before a roulette picks it out; a
/// full-screen blocker holds the screen from the roll until its result is closed.
/// </summary>
[Wnd(WndViewFrom.Template)]
public class WndTalent : BaseWndSingleton<WndTalent, WndTalentMono>
{
    public const string Mark = "WndTalent";
    public const string RollAd = "Ads_Talent";
    public const string BlockerName = "blockCanvas";
    /// <summary>
    /// The result window's buttons are pressed while the blocker is still up, so that window has to
    /// sort above this value.
    /// </summary>
    public const int BlockerOrder = 380;
    // The page's own rows: 2180-2184 are the spell page's texts.
    public const int TitleText = 2001700;
    public const int DescText = 2001701;
    public const int StatusText = 2001702;
    public const int UpgradeText = 2001703;
    public const int AdUpgradeText = 2001704;
    public const int CapText = 2185;
    public const int NotLearnedText = 1006;
    public const string Up = "↑";

    public int LearnCost = TalentRules.LearnCost;
    /// <summary>
    /// Cell i stands for talent id i + 1. RefreshLocalText fills the cells by row index, so the
    /// rows of RefTalentEffectList have to be in id order.
    /// </summary>
    public List<WndItemTalent> wndItems = new();
    public GameObject? blockCanvas;
    List<int> values = new();
    /// <summary>
    /// Not null from the draw until the last light; UpgradeOnClick refuses a new roll during that
    /// time.
    /// </summary>
    TalentRoulette? roulette;
    /// <summary>
    /// Zero-based cell index of the drawn talent: with 4, id 5 is saved and wndItems[4] supplies
    /// the icon.
    /// </summary>
    int learned;

    /// <summary>The roulette playing now, or null.</summary>
    public TalentRoulette? Roulette => roulette;

    public override void OnInit(WndTalentMono? view)
    {
        base.OnInit(view);
        wndItems = new List<WndItemTalent>();
        // Dropping a running roulette loses no talent, because UpgradeTalent stores the level
        // before it creates one.
        roulette = null;
        if (view == null) return;
        // Inactive cells are collected too, so RefreshLocalText can reuse them instead of adding
        // more.
        if (view.gridTalent) wndItems.AddRange(view.gridTalent!.GetComponentsInChildren<WndItemTalent>(true));
        view.btnUpgrade.SetClickEvent(() => UpgradeOnClick(false));
        view.btnAdUpgrade.SetClickEvent(() => UpgradeOnClick(true));
        view.goDock.SetClickEvent(() => ItemOnClick(null));
        view.btnClose.SetClickEvent(OnClose);
        if (!blockCanvas) blockCanvas = MakeBlocker(view.transform.parent);
    }

    static GameObject MakeBlocker(Transform? parent)
    {
        var go = new GameObject(BlockerName, typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.SetParent(parent, false);
        rect.localPosition = Vector3.zero;
        rect.localScale = Vector3.one;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        // With the anchors stretched, this size is added to the parent's: under a 1080 x 1920
        // parent the blocker measures 2160 x 3840.
        rect.sizeDelta = new Vector2(1080f, 1920f);
        go.AddComponent<NoDrawingRayCast>();
        var canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = BlockerOrder;
        // A nested canvas needs its own raycaster, or the blocker would not catch any taps.
        go.AddComponent<GraphicRaycaster>();
        go.SetActive(false);
        return go;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshLocalText();
    }

    protected override void AddListener()
    {
        Messenger.AddListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        // A gold change affects the price colour and the badge; the buttons depend on the total
        // and the cap, which RefreshStatus handles.
        Messenger.AddListener(MessengerEvent.RefreshCurrency, RefreshCostText);
    }

    protected override void RemoveListener()
    {
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, RefreshLocalText);
        Messenger.RemoveListener(MessengerEvent.RefreshCurrency, RefreshCostText);
    }

    public void RefreshLocalText()
    {
        var view = mono;
        if (view == null || !view) return;
        var rows = RefTalentEffectList.Instance.refList;
        for (var i = 0; i < rows.Count && view.gridTalent; i++)
        {
            var cell = CommonFunction.GetNewItem(ref wndItems, i, view.gridTalent!);
            cell.SetData(rows[i], ItemOnClick);
            cell.Selected = false;
        }
        CommonFunction.SetTxt(view.txtTitle, TitleText);
        CommonFunction.SetTxt(view.txtDesc, DescText);
        RefreshStatus();
        CommonFunction.SetTxt(view.txtUpgrade, UpgradeText);
        CommonFunction.SetTxt(view.txtAdUpgrade, AdUpgradeText);
    }

    public void RefreshStatus()
    {
        var view = mono;
        if (view == null || !view) return;
        var total = TalentRules.Total;
        var cap = TalentRules.Cap(PlayerData.Instance.Level);
        CommonFunction.SetTxt(view.txtStatus, StatusText, total);
        // Set before RefreshCostText runs, because that method posts the badge only while this
        // button is active.
        if (view.btnUpgrade) view.btnUpgrade!.SetActive(TalentRules.CanRoll(total, cap));
        if (view.btnAdUpgrade) view.btnAdUpgrade!.SetActive(TalentRules.CanAdRoll(total, cap));
        if (TalentRules.CanRoll(total, cap))
        {
            CommonFunction.SetTxt(view.txtLockStatus, "");
            RefreshCostText();
            return;
        }
        CommonFunction.SetTxt(view.txtLockStatus, CapText, cap);
        Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot_Talent, "");
    }

    public void RefreshCostText()
    {
        var view = mono;
        if (view == null || !view) return;
        // The price grows by LearnCost per level owned: at a total of 4 the next roll costs 5 x
        // LearnCost. UpgradeOnClick repeats the formula, so both must change together or the price
        // shown differs from the price paid.
        var price = LearnCost * (TalentRules.Total + 1);
        var enough = PlayerData.Instance.Gold >= price;
        CommonFunction.SetTxt(view.txtCost, price.ToString(CultureInfo.InvariantCulture));
        if (view.txtCost) view.txtCost!.color = enough ? Color.white : CommonFunction.colorRed;
        if (view.btnUpgrade && view.btnUpgrade!.activeSelf) Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot_Talent, enough ? Up : "");
    }

    /// <summary>A roll by gold, or by the ad when <paramref name="free"/>; short of gold the exchange asks for the diamonds and then tries again.</summary>
    public void UpgradeOnClick(bool free)
    {
        if (roulette != null) return;
        var total = TalentRules.Total;
        var cap = TalentRules.Cap(PlayerData.Instance.Level);
        if (free)
        {
            if (!TalentRules.CanAdRoll(total, cap)) return;
            UiAds.ShowRewardVideo(RollAd, () => Prefs.Batch(UpgradeTalent));
            return;
        }
        if (!TalentRules.CanRoll(total, cap)) return;
        var price = LearnCost * (total + 1);
        var gold = PlayerData.Instance.Gold;
        if (gold >= price)
        {
            // The payment and the level it buys are one write.
            Prefs.Batch(() => CommonFunction.ProcessingPlayerGold(price, false, Vector3.zero, UpgradeTalent, Mark, true));
            return;
        }
        // The retry starts from the top, so total, cap, price and gold are read again; if gold is
        // still short, the exchange opens again.
        WndCurrencyExchange.Instance.Show(WndCurrencyExchange.DiamondsFor(price, gold), () => UpgradeOnClick(false));
    }

    /// <summary>A roll already paid for: the talent is learned and saved now, then the roulette plays.</summary>
    public void UpgradeTalent()
    {
        if (blockCanvas) blockCanvas!.SetActive(true);
        var cells = wndItems.Count;
        // The total here does not yet count this roll. On a re-roll the rejected level has already
        // been taken back: a total of 12 drops to 11 before the draw and is 12 again after
        // Upgrade.
        learned = TalentRules.Draw(TalentRules.Total, cells);
        TalentData.Instance.Upgrade(learned + 1);
        // Has to follow Upgrade so that the count and the buttons include the new level; the
        // talent's cell waits for Landed.
        RefreshStatus();
        // With no cells the roulette still gets one slot, and Tick then finds no cell to light and
        // no icon.
        roulette = new TalentRoulette(Math.Max(1, cells), learned);
    }

    /// <summary>Each frame: the roulette's next light, and at its end the result.</summary>
    public void Tick(float dt)
    {
        var play = roulette;
        if (play == null || !play.Tick(dt)) return;
        for (var i = 0; i < wndItems.Count; i++) wndItems[i].Selected = i == play.Lit;
        if (!play.Done) return;
        // Cleared before the result opens, so later frames return early and Show runs once per
        // roll.
        roulette = null;
        var cell = learned < wndItems.Count ? wndItems[learned] : null;
        if (cell) cell!.Selected = false;
        var icon = cell && cell!.imgIcon ? cell.imgIcon!.sprite : null;
        WndTalentResult.Instance.Show(learned + 1, icon, Landed);
    }

    /// <summary>
    /// Reached through the result's Close. A re-roll drops this callback, so the blocker stays up
    /// for the next roulette and the rejected talent's cell is not refreshed.
    /// </summary>
    void Landed(int id)
    {
        if (id - 1 < wndItems.Count && id >= 1) wndItems[id - 1].SetData(id);
        if (blockCanvas) blockCanvas!.SetActive(false);
    }

    /// <summary>The detail of the talent of that id beside its cell; no id hides it.</summary>
    public void ItemOnClick(object? id)
    {
        var view = mono;
        if (view == null || !view || !view.goDetail) return;
        // The dock and the page switch pass null. With 20 cells, ids 1 to 20 show the detail,
        // while 0 or 21 hides it.
        if (id is not int talent || talent < 1 || talent > wndItems.Count)
        {
            view.goDetail!.SetActive(false);
            return;
        }
        view.goDetail!.transform.localPosition = wndItems[talent - 1].transform.localPosition;
        view.goDetail.SetActive(true);
        // A talent without a record counts as level 0 and gets the not-learned text.
        var level = TalentData.Instance.GetInfo(talent)?.Level ?? 0;
        var row = RefTalentEffectList.Instance.Get(talent);
        CommonFunction.SetTxt(view.txtDetail, level >= 1 && row != null ? row.GetDescriptionByLevel(level) : RefLanguageList.Instance.Get(NotLearnedText));
    }

    internal static new void ResetForTests() => BaseWndSingleton<WndTalent, WndTalentMono>.ResetForTests();
}
