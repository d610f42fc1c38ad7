/*
 * Lets the player pick a chapter and sends the map there. OnOpen saves the hero's pause state,
 * holds the scene and lets Fill build the list, which asks OnGetItemByIndex for each card it
 * needs. A card's button leads to CharpterEnterOnClick, which checks energy, asks for
 * confirmation, then pays, closes and moves. OnClose undoes what OnOpen did to the scene, so a
 * change to one needs its counterpart in the other.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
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
[Wnd(WndViewFrom.Template, ByName = true)]
public class WndSelectLevel : BaseWndSingleton<WndSelectLevel, WndSelectLevelMono>
{
    public const string Name = "WndSelectLevel";
    public const int CloseText = 2044;
    public const int ShortEnergyHint = 2100;
    public const int ConfirmText = 800016;

    public static int CurrentLevel { get; set; }

    /// <summary>
    /// The hero's pause state from before the window opened, handed back in OnClose so that a hero
    /// who was already paused stays paused.
    /// </summary>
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
            // Read before PauseGoTo; read afterwards, it could record the pause this window
            // causes.
            RoleIsPause = hero!.IsPause;
            hero.PauseGoTo();
        }
        if (mono != null) CommonFunction.SetTxt(mono.txtClose, CloseText);
        var singletons = SingletonManager.Ins;
        if (singletons) singletons!.SetBlur(true);
        SetTopPanel(false);
        // The list outlives a single opening, so without this the chapters would be added again
        // each time.
        levels.Clear();
        levels.AddRange(RefLevelConfigList.Instance.refList);
        Fill();
        Messenger.Broadcast(MessengerEvent.OPEN_WND_SELECT_LEVEL);
    }

    void Fill()
    {
        var view = mono;
        if (view == null || !view.LoopListView) return;
        var list = view.LoopListView!;
        list.InitListView(levels.Count, OnGetItemByIndex);
        var at = levels.FindIndex(row => row.Level == MapRoleData.Instance.RoleMaxChapter);
        // No row matches the highest chapter, so the list stays where InitListView left it.
        if (at < 0) return;
        // Centred: the list's padding leaves room for the first and last cards to reach the middle.
        var item = list.GetShownItemByItemIndex(at);
        var view2 = list.ScrollRect ? list.ScrollRect!.viewRect : null;
        // A 900-high card in a 1500-high view gets an offset of (1500 - 900) * 0.5 = 300. Without
        // a shown item or a viewport the offset is 0.
        var offset = item && view2 ? (view2!.rect.height - item!.rectTransform.rect.height) * 0.5f : 0f;
        list.MovePanelToItemIndex(at, offset);
    }

    public LoopListViewItem? OnGetItemByIndex(LoopListView list, int index)
    {
        if (index < 0 || index >= levels.Count) return null;
        var item = list.NewListViewItem();
        var card = item.GetComponent<WndItemCharpterMono>();
        if (!card) return item;
        // The click keeps the chapter's level, not its list index, because CharpterEnterOnClick
        // looks the row up by level.
        var level = levels[index].Level;
        CommonFunction.SetButtonClick(card!.btnEnter, () => CharpterEnterOnClick(level), true);
        card.SetData(levels[index]);
        return item;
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
            // Checked again because energy may have changed while the question was open: at cost
            // 5, a player who had 5 when asked and has 4 now pays nothing and gets the energy
            // window.
            if (PlayerData.Instance.Energy < row.EnergyCost)
            {
                WndAddEnergy.Open();
                WndHint.Instance.Show(ShortEnergyHint);
                return;
            }
            CommonFunction.ProcessingPlayerEnergy(row.EnergyCost, false, Engine.Mathematics.Vector3.zero, null);
            // Closing comes before the move, so the map ban is lifted and the hero's state
            // restored by the time MapToChapter runs.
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
        Messenger.Broadcast(MessengerEvent.CLOSE_WND_SELECT_LEVEL);
    }

    /// <summary>
    /// Looked up anew on each use, as the map or its role may be missing or replaced between
    /// opening and closing; callers skip the hero steps on null.
    /// </summary>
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
