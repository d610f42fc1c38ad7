/*
 * Builds the overview, bonus and pick panels from prefabs when it awakes and publishes itself
 * through Instance, which the placement panel uses to refresh the bonus strip. OnEnterStage shows
 * the host with the other panels shut and starts a timer; when that runs out, OnStageToEnterBattle
 * opens placement and marks the game as fighting. OnStageToEnterBattle can also be called
 * directly, without the delay.
 */
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Services;
using Vendrix.UI.Guide;
using OlvekTimers = Olvek.Timer.TimerManager;

namespace Vendrix.Panels;

/// <summary>
/// The run panel host of a fight-scene visit: it holds the army overview, the bonus strip, the pick-one-of-three
/// panel and the placement panel, the quit button with its confirmation, and the entries into placement.
/// </summary>
public class RecruitPanel : Behaviour
{
    public const string AllAliveCardPanelPath = "Prefab/UI/AllAliveCardPanel";
    public const string BottomExtPanelPath = "Prefab/UI/BottomExtPanel";
    public const string SelectCardPanelPath = "Prefab/UI/SelectCardPanel";
    public const string BonusItemName = "EventUIItem";
    public const float OverviewCardScale = 0.7f;
    public const float OverviewCardSpacing = 165f;
    public const string EnterMapEvent = "战斗：进入章节地图";
    public const string CancelEvent = FightSceneUI.CancelEvent;
    public const string CancelPlaceOnMap = "地图中";
    public const string EnterSound = "fx_SCastEffB_dingshenshu";
    public const string EnterLog = "从选关进入到战斗的调用";

    /// <summary>
    /// Set by Awake and cleared by OnDestroy, so it follows the host that awoke last.
    /// </summary>
    static RecruitPanel? instance;

    public List<FightUnit> units = new();
    public int Cost_Refresh { get; set; }
    public int Cost_FreeCount { get; set; }
    public GameObject? btnClose;
    public PreBattlePanel? PreBattlePanel;
    public SelectCardPanel? SelectCardPanel;
    public AllAliveCardPanel? AllAliveCardPanel;
    public BottomExtPanel? BottomExtPanel;

    /// <summary>
    /// The engine's own truth test is used, so a destroyed host reads as plain null and callers can
    /// compare with null.
    /// </summary>
    public static RecruitPanel? Instance => instance ? instance : null;

    public override void Awake()
    {
        // Registered before the child panels are created, so code that runs during their creation
        // can already find the host.
        instance = this;
        if (btnClose)
        {
            var button = btnClose!.GetComponent<Button>();
            if (button) button!.onClick.AddListener(CloseOnClick);
        }
        // Each child is checked after its creation, because a prefab that does not load leaves its
        // field null and the host carries on without that panel.
        AllAliveCardPanel = Create<AllAliveCardPanel>(AllAliveCardPanelPath);
        if (AllAliveCardPanel) AllAliveCardPanel!.Init(OverviewCardScale, OverviewCardSpacing);
        BottomExtPanel = Create<BottomExtPanel>(BottomExtPanelPath);
        if (BottomExtPanel) BottomExtPanel!.Init(BonusItemName);
        SelectCardPanel = Create<SelectCardPanel>(SelectCardPanelPath);
        // Runs before the two refreshes, so both panels draw the state it leaves behind.
        GameConfig.Instance.TestFightCard();
        if (AllAliveCardPanel) AllAliveCardPanel!.Refresh();
        if (BottomExtPanel) BottomExtPanel!.RefreshItems();
        TapDBManager.OnEvent(EnterMapEvent, new Dictionary<string, string>
        {
            ["章节"] = FightData.Instance.Level.ToString(CultureInfo.InvariantCulture),
        });
    }

    /// <summary>
    /// Loads the prefab, places it under the host at the origin and returns its component, or null
    /// when the prefab is missing or carries no T. UI objects are centred by their anchored
    /// position, others by their local position.
    /// </summary>
    T? Create<T>(string path) where T : Component
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) return null;
        var go = Instantiate(template, transform);
        var rect = go.GetComponent<RectTransform>();
        if (rect) rect!.anchoredPosition = Vector2.zero;
        else go.transform.localPosition = Vector3.zero;
        var part = go.GetComponent<T>();
        return part ? part : null;
    }

    public override void OnDestroy()
    {
        // Only the registered host clears the field; an older one destroyed late must not wipe out
        // its successor.
        if (instance == this) instance = null;
    }

    public void OnOpen()
    {
        Cost_Refresh = 0;
        Cost_FreeCount = 999;
        gameObject.SetActive(true);
    }

    /// <summary>The stage: the host shows with its quit button and placement follows a moment later.</summary>
    public void OnEnterStage()
    {
        // The object has to be active first, since the child panels below it cannot show under an
        // inactive parent.
        gameObject.SetActive(true);
        if (btnClose) btnClose!.SetActive(true);
        if (PreBattlePanel) PreBattlePanel!.OnClose();
        if (SelectCardPanel) SelectCardPanel!.OnClose();
        if (AllAliveCardPanel)
        {
            // Opened and closed at once with no delay, so the overview has been through its
            // opening but stays hidden.
            AllAliveCardPanel!.OnOpen(null, "", null, true, false);
            AllAliveCardPanel.OnClose(0f, null);
        }
        // The rest of this method runs before the delayed callback, so the guide is triggered
        // ahead of placement.
        OlvekTimers.Instance.Excute(FightSceneUI.PlacementDelay, () =>
        {
            // The visit may have ended before the delay ran out.
            if (!this) return;
            OnStageToEnterBattle();
            UiSound.Play(EnterSound);
        });
        GuideManager.Instance.TriggerLargeGuide(FightSceneUI.PlacementGuide, false);
    }

    /// <summary>Placement, in this order: panel, other panels shut, grid movable, bonuses re-entered, groups, fighting.</summary>
    public void OnStageToEnterBattle()
    {
        Log.Error(EnterLog);
        gameObject.SetActive(true);
        // Quitting by this button is possible only until placement begins; OnEnterStage shows it
        // again.
        if (btnClose) btnClose!.SetActive(false);
        // Opening also refreshes the bag, and through Instance the bonus strip of this host.
        if (PreBattlePanel) PreBattlePanel!.OnOpen();
        if (SelectCardPanel) SelectCardPanel!.OnClose();
        if (AllAliveCardPanel) AllAliveCardPanel!.OnClose(0f, null);
        var mode = GameMode_GridBattle.Grid;
        // Units become movable before the bonuses are re-entered, and recording resumes only after
        // that. Without a grid mode both steps are skipped and the rest still runs.
        if (mode != null) mode.AllowMoveUnit(true);
        GameEventManager.Instance.OnStageToEnterBattle();
        if (mode != null) mode.StartRecordResume();
        // Set last, so code called by the steps above still sees the earlier value.
        GameModel.Instance.Fighting = true;
    }

    /// <summary>The quit button: asks first; OK ends the run and goes home.</summary>
    public void CloseOnClick()
    {
        // Without a scene UI there is nothing to ask with, and the click does nothing.
        var ui = FightSceneUI.Ins;
        if (ui != null) ui.ConfirmQuit(CancelPlaceOnMap);
    }

    /// <summary>
    /// Clears the static reference, which would otherwise carry over from one test to the next.
    /// </summary>
    internal static void ResetForTests() => instance = null;
}
