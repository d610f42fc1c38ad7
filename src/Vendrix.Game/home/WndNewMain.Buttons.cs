using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Pager;
using Vendrix.UI.Windows;

namespace Vendrix.Home;

/// <summary>The home page's buttons, wired once per binding of a view.</summary>
public partial class WndNewMain
{
    /// <summary>"Coming soon": what the buttons into windows not yet in the game show.</summary>
    public const int ComingSoonText = 2000030;

    /// <summary>The season pass badge: a claimable reward, a claimable task.</summary>
    public bool SPRedDot_Reward;
    public bool SPRedDot_Task;

    public override void OnInit(WndNewMainMono? view)
    {
        base.OnInit(view);
        SPRedDot_Reward = false;
        SPRedDot_Task = false;
        if (view == null) return;
        if (view.goSeasonPassRedPoint) view.goSeasonPassRedPoint!.SetActive(false);
        CommonFunction.SetButtonClick(view.btnSetting, _ => OnSetting());
        foreach (var gold in view.goGold) CommonFunction.SetButtonClick(gold, _ => Invoke_GoGold());
        CommonFunction.SetButtonClick(view.btnDailyBonus, _ => OpenByName(WndDailyBonus.Name));
        CommonFunction.SetButtonClick(view.btnEquip, _ => OpenBonusStrip());
        CommonFunction.SetButtonClick(view.btnArmy, _ => OpenArmy());
        CommonFunction.SetButtonClick(view.btnLevel, _ => OpenByName(WndSelectLevel.Name));
        CommonFunction.SetButtonClick(view.btnSeasonPass, _ => OnSeasonPass());
        foreach (var energy in view.goEnergy) CommonFunction.SetButtonClick(energy, _ => WndAddEnergy.Open());
        UpdateMapBtnValue();
    }

    static void PlayClick()
    {
        var audio = AudioManager.Instance;
        if (audio) audio!.PlaySound(AudioManager.Sound_Click, false, null);
    }

    static void OnSetting()
    {
        PlayClick();
        WndNewSetting.Instance.OnOpen();
    }

    internal static void ComingSoon() => WndHint.Instance.Show(ComingSoonText);

    static void OpenByName(string name)
    {
        var root = MgrMainUI.Ins;
        WndUtil.OpenWnd(name, root ? root!.TopPanel : null);
    }

    /// <summary>A closed pass says at which level it opens; the open one brings the pass page.</summary>
    static void OnSeasonPass()
    {
        if (SeasonPass.Instance.isOpen)
        {
            var pager = ScrollPanel.instance;
            if (pager) pager!.SendBtnClick(WndSeasonPass.PageKey);
            WndSeasonPass.Instance.OnOpen();
            return;
        }
        WndHint.Instance.Show(RefLanguageList.Instance.Get(ScrollPanelItem.LockTipText, SeasonPass.UnlockLevel));
    }

    /// <summary>To the shop page. Its gold block is not there yet, so there is nothing to centre on.</summary>
    public const float GoGoldSeconds = 0.5f;
    public const float GoGoldDelay = 0.3f;

    /// <summary>Moves to the shop page and scrolls its gold block to the middle of the screen.</summary>
    public static void Invoke_GoGold()
    {
        var pager = ScrollPanel.instance;
        if (pager && pager!.lstBtn.Count > 0) pager.lstBtn[0].OnClick();
        var root = MgrMainUI.Ins;
        var shop = WndAdShop.Instance.mono;
        if (!root || !root!.ViewPort || shop == null || !shop || !shop.GoldPanel || !shop.ScrollRect || !shop.Content) return;
        CommonFunction.CenterOnItem(shop.GoldPanel!, shop.ScrollRect!, root.ViewPort!, shop.Content!, GoGoldSeconds, () => { }, Ease.InOutCubic, GoGoldDelay);
    }

    void OpenBonusStrip()
    {
        var view = mono;
        var strip = view ? view!.BottomExtPanel : null;
        if (strip) strip!.OnOpen();
    }

    void OpenArmy()
    {
        var view = mono;
        var army = view ? view!.AllAliveCardPanel : null;
        if (army) army!.OnOpen(null, "", null, true, false);
    }

    /// <summary>Puts the start point of the next fly-in at a position, local to its parent or in canvas space.</summary>
    public void SetUIFXPos(Vector3 position, bool local)
    {
        var view = mono;
        if (view == null || !view || !view.objParentFly) return;
        if (local) view.objParentFly!.transform.localPosition = position;
        else view.objParentFly!.transform.position = position;
    }

    /// <summary>The sign-in badge shows exactly while a reward is waiting.</summary>
    public void SetDailyBonusState()
    {
        var view = mono;
        if (view == null || !view || !view.goDailyBonusRedPoint) return;
        view.goDailyBonusRedPoint!.SetActive(WndDailyBonus.CanRecv);
    }
}
