using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's battle entry (F1, or VENDRIX_BATTLE=placement|testwindow|fight|auto|ring|victory|clear|defeat|cemetery|unit-op|unit-chest|choices|initial-team|pickups|training[:DECK], or stage[:pick][:DAY], or free[:auto|:ghost], after the menu
/// starts): the start deck of the developer switch ("-1", every unit, when it is empty) against the map's team or,
/// with none, a drawn team of the same size, with every master skill on the bar. "fight" presses start one second
/// into placement; "auto" first clicks the console's auto toggle on, then does the same; "ring" starts the fight and
/// selects the first skill button with its ring on the middle of the screen; "victory" and "defeat" end the battle
/// that way once placement is open, which opens that result on the live scene ("clear" wins the run's last stage,
/// the result with the double button); "cemetery" puts two cards of the
/// deck in the run's cemetery and opens it in revive mode over placement; "unit-op" and "unit-chest" open the
/// run-event panels (the team-card upgrade, the chest) over placement; "choices" shows the run-event window's three
/// choices; "initial-team" empties the field and opens the starting-team picker in place of placement
/// (<see cref="DevInitialTeam"/>); "pickups" flies pickups over placement (<see cref="DevPickups"/>); "training" loads the training camp
/// instead (<see cref="DevTraining"/>); "stage" opens the stage map window over placement (see <see cref="DevStageMap"/>); "free" opens the
/// free-placement battle instead (see <see cref="Template.DevFreeBattle"/>).
/// </summary>
public static class DevBattle
{
    public const string Variable = "VENDRIX_BATTLE";
    public const int MenuFrames = 20;
    public const float StartAfter = 1f;
    /// <summary>Placement with the battle test window: the switch 战斗测试工具 goes on first.</summary>
    public const string TestWindow = "testwindow";

    /// <summary>What the environment asked for and has not been done yet: "placement" or "fight", or none.</summary>
    static string? pendingMode;
    static readonly string[] Modes = { "placement", TestWindow, "fight", "auto", "ring", "victory", "clear", "defeat", DevStagePanels.Cemetery, DevStagePanels.UnitOperation, DevStagePanels.UnitChest, DevStagePanels.Choices, DevStageMap.Mode, DevInitialTeam.Mode, DevPickups.Mode, DevTraining.Mode, Template.DevFreeBattle.Mode };

    static string pendingDeck = "";
    static bool pressStart;
    static string? endWith;
    static bool autoSkills;
    static bool showRing;
    static string? stagePanel;
    static bool stagePick;
    static int pendingDay;
    static string freeWord = "";

    /// <summary>The deck the battle uses: the given one, else the switch's, else every unit.</summary>
    public static string DeckOf(string deck)
    {
        if (!string.IsNullOrEmpty(deck)) return deck;
        var own = GameConfig.Instance.战斗初始卡组;
        return string.IsNullOrEmpty(own) ? "-1" : own;
    }

    /// <summary>How many cards of the deck stand on the grid: unit ids among its first 12 entries.</summary>
    public static int TeamSize(string deck)
    {
        if (deck == "-1") return Math.Min(12, RefMonsterList.Instance.refList.Count);
        var count = 0;
        var ids = deck.Split(',');
        for (var i = 0; i < ids.Length && i < 12; i++)
        {
            if (int.TryParse(ids[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id > 0 && id <= 10000) count++;
        }
        return count;
    }

    /// <summary>Enters the battle; <paramref name="day"/> above 0 sets the run's day (and so the time limit).</summary>
    public static void Enter(string deck, int day = 0)
    {
        var boot = SingletonManager.Ins;
        if (boot == null) return;
        var used = DeckOf(deck);
        GameConfig.Instance.战斗初始卡组 = used;
        GameConfig.Instance.战斗技能卡牌全开启 = true;
        var run = FightData.Instance;
        if (day > 0) run.Day = day;
        else if (run.Day < 1) run.Day = 1;
        boot.EnterGame(false);
        // The stage takes this team only when the map cell holds none; a team set beforehand is kept.
        if (FightSceneUI.DevelopEnemies != null) return;
        var level = GameControl.Instance.LevelData;
        var team = GameControl.Instance.RandomEnemyFightUnits(MapRoleData.Instance.RoleChapter, run.Day,
            level == null ? 1 : level.Level, TeamSize(used), 0);
        FightSceneUI.DevelopEnemies = team;
        if (team.Count == 0) Log.Warning("develop battle: no enemy team could be drawn; the battle is won at once");
    }

    /// <summary>Reads the environment once; the scene handler does the rest.</summary>
    internal static void Install()
    {
        var asked = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(asked)) return;
        if (!Application.isDevelop)
        {
            Log.Info(Variable + " ignored: develop battles run in develop mode only");
            return;
        }
        var colon = asked.IndexOf(':');
        pendingMode = colon < 0 ? asked : asked[..colon];
        pendingDeck = colon < 0 ? "" : asked[(colon + 1)..];
        if (Array.IndexOf(Modes, pendingMode) < 0)
        {
            Log.Warning(Variable + " must be one of " + string.Join(", ", Modes) + ", optionally with :DECK; got " + asked);
            pendingMode = null;
            return;
        }
        // The stage map takes no deck: what follows is "pick" and a day, each optional.
        if (pendingMode == DevStageMap.Mode)
        {
            if (!DevStageMap.TryParse(pendingDeck, out stagePick, out pendingDay))
            {
                Log.Warning(Variable + "=stage takes :pick, :DAY (1-" + FightSceneUI.StageDays + ") or :pick:DAY; got " + asked);
                pendingMode = null;
                return;
            }
            pendingDeck = "";
        }
        // The free battle takes a mode word, not a deck.
        if (pendingMode == Template.DevFreeBattle.Mode && !Template.DevFreeBattle.TryParse(pendingDeck, out freeWord))
        {
            Log.Warning(Variable + "=free takes nothing, :auto or :ghost; got " + asked);
            pendingMode = null;
            return;
        }
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == "Main" && pendingMode == DevTraining.Mode)
        {
            pendingMode = null;
            DevTraining.Load();
        }
        else if (scene.name == "Main" && pendingMode == Template.DevFreeBattle.Mode)
        {
            pendingMode = null;
            Template.DevFreeBattle.EnterFromMenu(MenuFrames, freeWord);
        }
        else if (scene.name == "Main" && pendingMode != null)
        {
            if (pendingMode == TestWindow) GameConfig.Instance.SetSwitch("战斗测试工具", true);
            pressStart = pendingMode is not "placement" and not TestWindow;
            autoSkills = pendingMode == "auto";
            showRing = pendingMode == "ring";
            stagePanel = DevStagePanels.Handles(pendingMode) || pendingMode is DevStageMap.Mode or DevInitialTeam.Mode or DevPickups.Mode ? pendingMode : null;
            endWith = pendingMode is "victory" or "clear" or "defeat" ? pendingMode : null;
            var entry = new GameObject("DevBattleEntry").AddComponent<DevBattleEntry>();
            entry.deck = pendingDeck;
            entry.day = pendingDay;
            pendingMode = null;
        }
        else if (scene.name == "Fight" && pressStart)
        {
            pressStart = false;
            new GameObject("DevBattleStart").AddComponent<DevBattleStart>();
        }
    }

    internal static void ResetForTests()
    {
        pendingMode = null;
        pendingDeck = "";
        pressStart = false;
        autoSkills = false;
        showRing = false;
        stagePanel = null;
        stagePick = false;
        pendingDay = 0;
        freeWord = "";
        endWith = null;
        // The handler lives on the engine of its run; each test starts a new engine.
    }

    static void ShowRing(FightSceneUI ui)
    {
        if (!ui.console || ui.console!.skillButtons.Count == 0) return;
        if (ui.console.skillButtons[0] is not Skills.Buttons.MasterSkillButton first) return;
        first.SetSelectState(true);
        first.MouseOnMove(new Engine.Mathematics.Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
    }

    /// <summary>Enters the battle a few frames after the menu scene starts.</summary>
    sealed class DevBattleEntry : Behaviour
    {
        public string deck = "";
        public int day;
        int frames;

        public override void Update()
        {
            if (++frames < MenuFrames) return;
            enabled = false;
            Enter(deck, day);
        }
    }

    /// <summary>Presses start once placement has been open a second.</summary>
    sealed class DevBattleStart : Behaviour
    {
        float open;

        public override void Update()
        {
            var mode = GameMode_GridBattle.Grid;
            if (mode == null || mode.battleState != BattleState.Ready || !GameModel.Instance.Fighting) return;
            open += Engine.Time.Time.deltaTime;
            if (open < StartAfter) return;
            enabled = false;
            var ui = FightSceneUI.Ins;
            if (ui == null) return;
            if (stagePanel == DevStageMap.Mode)
            {
                DevStageMap.Open(ui, stagePick);
                return;
            }
            if (stagePanel == DevInitialTeam.Mode)
            {
                DevInitialTeam.Open(ui);
                return;
            }
            if (stagePanel == DevPickups.Mode)
            {
                DevPickups.Open(ui);
                return;
            }
            if (stagePanel != null)
            {
                DevStagePanels.Open(ui, stagePanel);
                return;
            }
            if (endWith != null)
            {
                // The run stands on its last stage, so this win clears it all.
                if (endWith == "clear") FightData.Instance.Level = Data.Tables.RefLevelConfigList.Instance.LastLevel;
                ui.BattleEnd(endWith != "defeat");
                return;
            }
            if (autoSkills && ui.console && ui.console!.CheckHideObj)
            {
                var toggle = ui.console.CheckHideObj!.GetComponent<Button>();
                if (toggle) toggle!.onClick.Invoke();
            }
            // The placement panel's start closes the panel before the battle starts.
            var panel = ui.PlacementPanel;
            if (panel != null) panel.Invoke_StartBattle();
            if (showRing) ShowRing(ui);
        }
    }
}
