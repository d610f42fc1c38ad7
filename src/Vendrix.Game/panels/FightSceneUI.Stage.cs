using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Services;

namespace Vendrix.Panels;

// The stage loop: the level scene's load, the stage, the day change, the start and the end of a battle.
public partial class FightSceneUI
{
    public const int StageDays = 20;
    public const string DayChangeWarning = "奇遇完之后不需要再弹出整备界面了 而是需要进入下一关 但是不抽卡";

    /// <summary>An enemy team the develop entry (or a test) draws, used when the map cell holds none; taken by the next stage.</summary>
    internal static List<FightUnit>? DevelopEnemies;

    /// <summary>Only the chapter's level scene, loaded beside the fight scene, starts the loop.</summary>
    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // The free-placement mode has no stage loop: its retry reloads the level scene only.
        if (mode != LoadSceneMode.Additive || GameMode_Base.Ins is GameMode_NormalBattle) return;
        GameStart();
        SetGameCameraAdapt(scene);
    }

    static void SetGameCameraAdapt(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (!root.name.Contains("Camera", StringComparison.Ordinal)) continue;
            var camera = root.GetComponent<Camera>();
            if (camera) CameraAdapt.CalcOrthographicSize(camera!);
        }
    }

    public void GameStart()
    {
        // A battle left through the exit leaves this set; a new fight scene starts with the stage buttons taking clicks.
        GameModel.Instance.ExitingBattle = false;
        var table = RefStageConfigList.Instance;
        table.refList.Clear();
        table.refList.AddRange(table.RandomStageDatas2(StageDays, FightData.Instance.Level));
        OnToStage(false, false);
    }

    /// <summary>Goes to the stage of the current run day; both flags are ignored.</summary>
    public void OnToStage(bool watch, bool selectCard)
    {
        GameModel.Instance.ResetEveryDay();
        var enemies = FightData.Instance.GenerateEnemies();
        if (enemies.Count == 0 && DevelopEnemies != null)
        {
            enemies = DevelopEnemies;
            FightData.Instance.Enemies = enemies;
        }
        DevelopEnemies = null;
        var mode = GameMode_GridBattle.Grid;
        if (mode != null) mode.SetEnemies(enemies);
        if (console)
        {
            console!.RefreshGold();
            console.RefreshLevel();
            console.EnableChoices(false);
            console.EnableSkill(false);
            console.PaintSkillIcons();
        }
        WndUtil.OpenWnd(WndUtil.StageWindow, transform);
        if (recruitPanel)
        {
            recruitPanel!.OnOpen();
            recruitPanel.OnEnterStage();
        }
        var loading = LoadingCanvas.Instance;
        if (loading != null) loading.Close();
        if (StarUIRoot) StarUIRoot!.gameObject.SetActive(true);
        if (hpUIRoot) hpUIRoot!.gameObject.SetActive(false);
        var audio = AudioManager.Instance;
        if (audio != null)
        {
            audio.PlayMusic(AudioManager.Bgm_Stage[SharedRandom.Range(0, AudioManager.Bgm_Stage.Count)], true, true, true);
            // The fight's music starts in its first second and the result's at its end; both are made here.
            audio.Preload(AudioManager.Bgm_Battle);
            audio.Preload(AudioManager.Bgm_Results);
        }
    }

    /// <summary>With <paramref name="passLevel"/> the run moves on a day (saved) before the stage.</summary>
    public void EnterLevel(bool watch, bool selectCard, bool passLevel)
    {
        if (passLevel)
        {
            FightData.Instance.Day++;
            FightData.Instance.Save();
        }
        OnToStage(false, false);
        GameEventManager.Instance.OnBattleToStage();
        RefreshBonusStrip();
    }

    public void EnterLevelStatus2(bool fristDay)
    {
        var mode = GameMode_GridBattle.Grid;
        var enemies = FightData.Instance.GenerateEnemies();
        if (mode != null) mode.SetEnemies(enemies);
        if (fristDay)
        {
            if (mode != null) mode.StartRecordResume();
            StartBattle();
            return;
        }
        if (console) console!.LevelTransition(false, null);
        RecruitmentForBattle();
    }

    public void RecruitmentForBattle()
    {
        if (!console) return;
        console!.DissolveChoice(() =>
        {
            var boot = SingletonManager.Ins;
            if (boot != null) boot.SetBlur(false);
            Log.Warning(DayChangeWarning);
            EnterLevel(false, false, true);
        });
    }

    public void StartBattle()
    {
        var mode = GameMode_Base.Ins;
        if (mode != null) mode.StartBattle();
        // The bar fills from the running mode's skill runtime, so it shows after the start.
        if (console)
        {
            if (console!.goReturn) console.goReturn!.SetActive(false);
            console.EnableSkill(true);
        }
        if (StarUIRoot) StarUIRoot!.gameObject.SetActive(false);
        if (hpUIRoot) hpUIRoot!.gameObject.SetActive(true);
    }

    /// <summary>Opens the result panel with the result the hub derives from the outcome.</summary>
    public void BattleEnd(bool victory)
    {
        lastVictory = victory;
        if (console)
        {
            if (console!.goReturn) console.goReturn!.SetActive(false);
            console.EnableSkill(false);
        }
        var boot = SingletonManager.Ins;
        if (boot != null) boot.SetBlur(true);
        var type = GameControl.Instance.SetBattleResultType(victory);
        if (resultPanel) resultPanel!.Open(type);
    }

    /// <summary>Every star badge goes, hidden ones too; the layer itself stays.</summary>
    public void BattleEndDestroy()
    {
        if (!StarUIRoot) return;
        var children = new List<Transform>();
        foreach (var child in StarUIRoot!) children.Add(child);
        foreach (var child in children)
        {
            if (child) Destroy(child.gameObject);
        }
    }

    public const int QuitTip = 2084;
    public const string CancelEvent = "战斗：战斗取消";

    /// <summary>The quit question of the host and the console; nothing while the hub watches a stage.</summary>
    public void ConfirmQuit(string place)
    {
        if (GameControl.Instance.WatchingStage || !confirmPanel) return;
        confirmPanel!.Show(QuitTip, () => QuitRun(place), null);
    }

    /// <summary>The quit's OK: the battle and the run end, then the cancel is reported with the run's chapter and day
    /// as they were and where it happened.</summary>
    public static void QuitRun(string place)
    {
        var run = FightData.Instance;
        var level = run.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var day = run.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var boot = SingletonManager.Ins;
        if (boot != null) boot.ExitGame(true);
        TapDBManager.OnEvent(CancelEvent, new Dictionary<string, string>
        {
            ["章节"] = level,
            ["层"] = day,
            ["取消位置"] = place,
        });
    }

    /// <summary>Asks the console to show the gold, then runs <paramref name="cb"/>; the amounts are not used.</summary>
    public void ProcessingCoin(bool add, int num, Action? cb)
    {
        if (console) console!.RefreshGold();
        if (cb != null) cb();
    }
}
