using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>
/// The chapter select window: every chapter as a card, open up to the highest reached. While it is open the map is
/// banned, the hero paused, the screen behind blurred and the top panel hidden. Entering asks first and pays the
/// chapter's energy only on OK.
/// </summary>
public class WndSelectLevel : BaseWndSingleton<WndSelectLevel, WndSelectLevelMono>
{
    public const string Name = "WndSelectLevel";
    public const int CloseText = 2044;
    public const int ShortEnergyHint = 2100;
    public const int ConfirmText = 800016;

    public static int CurrentLevel { get; set; }

    public bool RoleIsPause;
    public readonly List<LevelConfigData> levels = new();

    public override void OnInit(WndSelectLevelMono? view)
    {
        base.OnInit(view);
        CurrentLevel = 0;
        if (view != null && view.btnClose) view.btnClose!.onClick.AddListener(OnClose);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        GameControl.Instance.BanMapOperating = true;
        var hero = Hero;
        if (hero)
        {
            RoleIsPause = hero!.IsPause;
            hero.PauseGoTo();
        }
        var singletons = SingletonManager.Ins;
        if (singletons) singletons!.SetBlur(true);
        SetTopPanel(false);
        levels.Clear();
        levels.AddRange(RefLevelConfigList.Instance.refList);
        Fill();
    }

    void Fill()
    {
        var view = mono;
        if (view == null || !view.wndItemLevel || !view.content) return;
        foreach (var item in view.Items)
        {
            if (item) EngineObject.Destroy(item.gameObject);
        }
        view.Items.Clear();
        view.wndItemLevel!.gameObject.SetActive(false);
        foreach (var row in levels)
        {
            var item = EngineObject.Instantiate(view.wndItemLevel, view.content);
            item.gameObject.SetActive(true);
            var level = row.Level;
            if (item.btnEnter) item.btnEnter!.onClick.AddListener(() => CharpterEnterOnClick(level));
            item.SetData(row);
            view.Items.Add(item);
        }
    }

    /// <summary>Asks to enter; short energy opens the energy window and the window stays. OK pays and moves.</summary>
    public void CharpterEnterOnClick(int level)
    {
        var row = RefLevelConfigList.Instance.Get(level);
        if (row == null) return;
        if (PlayerData.Instance.Energy < row.EnergyCost)
        {
            WndAddEnergy.Open();
            WndHint.Instance.Show(ShortEnergyHint);
            return;
        }
        WndNewConfirmation.Instance.Show(RefLanguageList.Instance.Get(ConfirmText, row.LocalName), () =>
        {
            if (PlayerData.Instance.Energy < row.EnergyCost)
            {
                WndAddEnergy.Open();
                WndHint.Instance.Show(ShortEnergyHint);
                return;
            }
            CommonFunction.ProcessingPlayerEnergy(row.EnergyCost, false, Engine.Mathematics.Vector3.zero, null);
            OnClose();
            GameControl.Instance.MapToChapter(level, null, null);
        });
    }

    public override void OnClose()
    {
        base.OnClose();
        GameControl.Instance.BanMapOperating = false;
        var hero = Hero;
        if (hero) hero!.UpdateGoToState(RoleIsPause);
        var singletons = SingletonManager.Ins;
        if (singletons) singletons!.SetBlur(false);
        SetTopPanel(true);
    }

    static BaseMapRole? Hero
    {
        get
        {
            var map = MapManager.Instance;
            return map && map!.MapRoleCtrl.Role ? map.MapRoleCtrl.Role : null;
        }
    }

    static void SetTopPanel(bool on)
    {
        var root = MgrMainUI.Ins;
        if (root) root!.SetTopPanelEnable(on);
    }
}
