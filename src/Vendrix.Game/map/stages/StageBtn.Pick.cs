/*
 * Handles the pick of a stage node and draws the links that lead to it. Invoke_Click hands Click
 * to the window as the callback of the flag's walk, and Click stores the node in GameControl and
 * branches on its type. The cemetery and run-event paths take NextDay as their last step or pass
 * it on as a callback; it advances FightData and then reopens the stage window. Separately,
 * CreateLines fills a dictionary of links keyed by the previous node's id, which FindLine reads
 * and DestroyLine empties.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.Panels;
using Vendrix.Services;
using Vendrix.UI.Common;
using Vendrix.UI.Windows;

namespace Vendrix.Map;

// Picking a node (the flag walks there, then the node's action runs) and the links from the day before.
public partial class StageBtn
{
    public static readonly string ClickSound = AudioManager.Sound_Click;
    public const string FightSound = "fx_SCastEffB_dingshenshu";
    public const string PickEvent = "战斗：点击地图元素";
    public const int EmptyCemeteryText = 40041;
    public const int FreeUnit = 6;
    /// <summary>
    /// RunEvent draws one entry with equal chance and passes the number itself to the event window,
    /// so repeating an entry would raise its odds.
    /// </summary>
    public static readonly int[] ChestEvents = { 6, 7, 8 };
    public static readonly int[] BusinessEvents = { 2, 4, 5 };
    /// <summary>
    /// Sideways shift of the control point, not of the curve: the middle of a quadratic curve moves
    /// by half of it, so 100 bends a link by at most 50.
    /// </summary>
    public const float OneBow = 100f;
    public const float OuterBowNear = 100f / 3f;
    public const float OuterBowFar = 400f / 3f;

    /// <summary>Walks the flag here and records the node; the node's action runs when the flag arrives.</summary>
    public void Invoke_Click(object? sender)
    {
        var window = Window;
        if (GameModel.Instance.ExitingBattle || window == null || !window.enableClickBtn) return;
        if (stateType != StageStateType.CanPick)
        {
            Log.Warning(NotPickable);
            return;
        }
        UiSound.Play(ClickSound);
        window.UpdateCurPosFlagDisplay(true, Click, this);
        // The id goes in as soon as the walk is requested, so a fight node counts as finished
        // before its fight has begun.
        if (stageConfigData != null) FightData.Instance.FinishedStageIds.Add(stageConfigData.Id);
    }

    /// <summary>The node's action: a fight enters placement, the others open their window or run event.</summary>
    public void Click()
    {
        var node = stageConfigData;
        if (node == null) return;
        var run = FightData.Instance;
        TapDBManager.OnEvent(PickEvent, new Dictionary<string, string>
        {
            ["章节"] = run.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["层"] = node.Day.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        GameControl.Instance.StageConfigData = node;
        Log.Info("stage map: " + (StageType)node.StageType + " " + node.Id);
        var ui = FightSceneUI.Ins;
        switch ((StageType)node.StageType)
        {
            case StageType.Fight:
                // With a fight already running the pick stops here, though the event has been sent
                // and the hub's node replaced by then.
                if (GameModel.Instance.Fighting) return;
                if (ui != null && ui.recruitPanel) ui.recruitPanel!.OnStageToEnterBattle();
                UiSound.Play(FightSound);
                Window?.OnClose();
                break;
            case StageType.Fire:
                WndUtil.OpenWnd(WndFire.Name, ui == null ? null : ui.transform);
                break;
            case StageType.Cemetery:
                OpenCemetery(ui);
                break;
            case StageType.Chest:
                RunEvent(ChestEvents);
                break;
            case StageType.Business:
                RunEvent(BusinessEvents);
                break;
        }
    }

    static void OpenCemetery(FightSceneUI? ui)
    {
        // A filled cemetery only opens its window, and the day is not advanced here. SetData must
        // follow OpenWnd because it goes to the window's Instance.
        if (FightData.Instance.UnitCemeterys.Count > 0)
        {
            WndUtil.OpenWnd(WndCemetery.Name, ui == null ? null : ui.transform);
            WndCemetery.Instance.SetData(true);
            return;
        }
        var confirm = ui == null ? null : ui.confirmPanel;
        // With no panel to ask through, the day still moves on, so the run does not stall on this
        // node.
        if (confirm == null)
        {
            NextDay();
            return;
        }
        confirm.Show(EmptyCemeteryText, () =>
        {
            var card = new FightUnit(FreeUnit, 1, CardData.Instance.Get(FreeUnit).Lv, CardType.Monster);
            // Looked up again because the answer comes later, when the scene UI captured at
            // opening may be gone. Accepting without a scene skips the card but still ends the
            // day.
            var live = FightSceneUI.Ins;
            if (live != null) live.GetNewCard(card, NextDay);
            else NextDay();
        }, NextDay);
    }

    static void RunEvent(int[] types)
    {
        var type = types[EngineRandom.Range(0, types.Length)];
        var events = WndEvent.Ins;
        if (events == null)
        {
            Log.Warning("stage map: the fight scene has no run-event window for event " + type);
            NextDay();
            return;
        }
        // The day advances only when the event window calls back, not when it opens.
        events.Excute(type, NextDay);
    }

    /// <summary>The day moves on; the stage map is asked for again (which drops its controller) with no watch.</summary>
    public static void NextDay()
    {
        // The day must advance before SetData, so that the window is set up against the new day.
        FightData.Instance.NextDay();
        var ui = FightSceneUI.Ins;
        var console = ui == null ? null : ui.console;
        WndUtil.OpenWnd(WndUtil.StageWindow, console ? console!.transform : null);
        WndStage.Instance.SetData(false, null);
    }

    /// <summary>The links from the day before, made once: each bows by a draw, the outer ones outwards.</summary>
    public void CreateLines()
    {
        if (_createLine) return;
        _createLine = true;
        DestroyLine();
        var window = Window;
        if (window == null) return;
        var previous = window.GetPreStageBtns(this);
        for (var i = 0; i < previous.Count; i++)
        {
            var pre = previous[i];
            var line = CreateLine();
            if (line == null) continue;
            // The previous button is converted into this button's space, which makes this end of
            // the link simply zero.
            var start = transform.InverseTransformPoint(pre.transform.position);
            var end = Vector3.zero;
            var offset = EngineRandom.Range(-OneBow, OneBow);
            // Two links bow to opposite sides, three leave the middle one free to go either way,
            // and a single link keeps the free draw. This relies on the previous buttons being
            // listed from the negative x side to the positive.
            if (previous.Count >= 2)
            {
                if (i == 0) offset = EngineRandom.Range(-OuterBowFar, -OuterBowNear);
                else if (i == previous.Count - 1) offset = EngineRandom.Range(OuterBowNear, OuterBowFar);
            }
            line.startPoint = start;
            line.endPoint = end;
            // The midpoint moved sideways: start (-200, -300) with offset 50 gives control (-50,
            // -150). The z stays as the template has it.
            line.controlPoint = new Vector3((start.x + end.x) / 2f + offset, (start.y + end.y) / 2f, line.controlPoint.z);
            line.Excute();
            if (pre.stageConfigData != null) lines[pre.stageConfigData.Id] = line;
            var root = window.mono == null ? null : window.mono.LineRoot;
            // Moved only after the pieces are laid, keeping the world position, so the points
            // worked out in the button's space still land on the buttons.
            if (root) line.transform.SetParent(root, true);
        }
    }

    /// <summary>
    /// Clearing the dictionary makes FindLine return null for each id. The _createLine flag is not
    /// touched here.
    /// </summary>
    public void DestroyLine()
    {
        foreach (var line in lines.Values)
            if (line) Destroy(line.gameObject);
        lines.Clear();
    }

    public LineMono? CreateLine()
    {
        var template = Loader.GetUIFx<GameObject>(LinkTemplate);
        if (!template)
        {
            Log.Error("stage button: no link template " + LinkTemplate);
            return null;
        }
        var go = EngineObject.Instantiate(template!, LineRoot ? LineRoot : transform);
        var t = go.transform;
        // LineMono's points are local to the line, so the copy must sit unscaled at its parent's
        // origin for them to fit.
        t.localPosition = Vector3.zero;
        t.localScale = Vector3.one;
        return go.GetComponent<LineMono>();
    }

    public LineMono? FindLine(int preId) => lines.TryGetValue(preId, out var line) && line ? line : null;

    /// <summary>The previous floor's buttons leading here.</summary>
    public List<StageBtn> FindPreBtns()
    {
        var found = new List<StageBtn>();
        var window = Window;
        var node = stageConfigData;
        if (window == null || node == null) return found;
        var floor = window.FindPreFloor(node.Day);
        if (floor == null) return found;
        // Nodes store only their forward links, so the way back is found by scanning the earlier
        // floor for buttons whose NextIdList holds this id.
        foreach (var btn in floor.Items)
            if (btn.stageConfigData != null && btn.stageConfigData.NextIdList.Contains(node.Id)) found.Add(btn);
        return found;
    }
}
