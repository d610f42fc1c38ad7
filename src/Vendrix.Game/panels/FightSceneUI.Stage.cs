using Vendrix.Battle;
using Vendrix.Engine.Core;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Panels;

// Into a stage, the placement start, and the result.
public partial class FightSceneUI
{
    /// <summary>
    /// The stage: today's cemetery list starts empty, the run's enemies become the coming battle's, the loading
    /// screen closes and the recruit panel opens placement a moment later.
    /// </summary>
    public void OnToStage(bool watch, bool selectCard)
    {
        GameModel.Instance.ResetEveryDay();
        var mode = GameMode_GridBattle.Grid;
        if (mode != null) mode.SetEnemies(FightData.Instance.Enemies);
        if (resultRoot) resultRoot!.SetActive(false);
        if (console)
        {
            console!.RefreshLevel();
            console.EnableSkill(false);
            console.EnableChoices(false);
        }
        if (recruitPanel) recruitPanel!.OnEnterStage();
        var loading = LoadingCanvas.Instance;
        if (loading != null) loading.Close();
    }

    /// <summary>Into the next stage: with <paramref name="passLevel"/> the run's day moves on and is saved.</summary>
    public void EnterLevel(bool watch, bool selectCard, bool passLevel)
    {
        if (passLevel)
        {
            FightData.Instance.Day++;
            FightData.Instance.Save();
        }
        OnToStage(watch, selectCard);
        GameEventManager.Instance.OnBattleToStage();
    }

    /// <summary>The stage entry's second half: the battle's enemies from the run record, then the stage.</summary>
    public void EnterLevelStatus2(bool fristDay)
    {
        var mode = GameMode_GridBattle.Grid;
        if (mode != null) mode.SetEnemies(FightData.Instance.Enemies);
        if (!fristDay) EnterLevel(false, false, true);
    }

    /// <summary>The placement panel's start: refused with a toast for an empty team.</summary>
    public void StartBattle()
    {
        // The placement tutorial step counts as passed until the tutorial exists.
        if (FightData.Instance.Units.Count == 0)
        {
            WndHint.Instance.Show(EmptyTeamTip);
            return;
        }
        var mode = GameMode_Base.Ins;
        if (mode == null || mode.battleState != BattleState.Ready) return;
        if (preBattlePanel) preBattlePanel!.Close();
        mode.StartBattle();
        if (console)
        {
            if (console!.goReturn) console.goReturn!.SetActive(false);
            console.EnableSkill(true);
        }
        if (StarUIRoot) StarUIRoot!.gameObject.SetActive(false);
        if (hpUIRoot) hpUIRoot!.gameObject.SetActive(true);
    }

    /// <summary>The battle's result: which side won and the way back to the menu (a defeat ends the run).</summary>
    public void BattleEnd(bool victory)
    {
        lastVictory = victory;
        if (console)
        {
            if (console!.goReturn) console.goReturn!.SetActive(false);
            console.EnableSkill(false);
        }
        if (StarUIRoot) StarUIRoot!.gameObject.SetActive(true);
        if (resultText) resultText!.text = victory ? "Victory" : "Defeat";
        if (resultRoot) resultRoot!.SetActive(true);
    }

    /// <summary>After a defeat: the star badges under the star layer go.</summary>
    public void BattleEndDestroy()
    {
        if (!StarUIRoot) return;
        foreach (var child in StarUIRoot!)
        {
            if (child) Destroy(child.gameObject);
        }
    }

    void OnResultButton()
    {
        var boot = SingletonManager.Ins;
        if (boot == null) return;
        boot.ExitGame(lastVictory != true);
    }

    void OnSpeedChanged()
    {
        var mode = GameMode_Base.Ins;
        if (mode != null) mode.SetSpeed();
    }

    /// <summary>The speed option shown, or normal speed without a drop-down.</summary>
    public int SpeedOption => speedSetting ? speedSetting!.value : GameMode_GridBattle.NormalSpeedOption;

    internal static float SceneTimeScale => EngineTime.timeScale;
}
