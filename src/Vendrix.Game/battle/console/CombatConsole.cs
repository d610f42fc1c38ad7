using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Panels;
using Vendrix.Services;

namespace Vendrix.Battle;

/// <summary>
/// The battle console, least form: the chapter-day label and the quit request behind the hidden return button.
/// The skill bar, the auto toggle, the countdown and the run-event calls come with the console itself.
/// </summary>
public class CombatConsole : Behaviour
{
    public const int QuitTip = 2084;
    public const string CancelEvent = "战斗：战斗取消";
    public const string CancelPlaceInBattle = "战斗中";

    public GameObject? goReturn;
    public Text? txtLevel;
    public bool enableSkill;

    public override void Awake()
    {
        if (goReturn)
        {
            var button = goReturn!.GetComponent<Button>();
            if (button) button!.onClick.AddListener(ReturnOnClick);
            goReturn.SetActive(false);
        }
        RefreshLevel();
    }

    public void RefreshGold()
    {
    }

    /// <summary>The chapter, "-" and the day.</summary>
    public void RefreshLevel()
    {
        if (!txtLevel) return;
        var run = FightData.Instance;
        txtLevel!.text = run.Level.ToString(CultureInfo.InvariantCulture) + "-" + run.Day.ToString(CultureInfo.InvariantCulture);
    }

    public void EnableChoices(bool value)
    {
        if (value) RefreshLevel();
    }

    public void EnableSkill(bool value) => enableSkill = value;

    public void HideReturn()
    {
        if (goReturn) goReturn!.SetActive(false);
    }

    public void DissolveChoice(Action? callback)
    {
        if (callback != null) callback();
    }

    public void LevelTransition(bool toNight, Action? callback)
    {
        if (toNight) return;
        RefreshLevel();
        if (callback != null) callback();
    }

    /// <summary>The quit request: asks first; OK ends the battle and the run.</summary>
    public void ReturnOnClick()
    {
        HideReturn();
        if (GameControl.Instance.WatchingStage) return;
        var ui = FightSceneUI.Ins;
        if (ui == null || !ui.confirmPanel) return;
        ui.confirmPanel!.Show(QuitTip, () =>
        {
            var run = FightData.Instance;
            var level = run.Level.ToString(CultureInfo.InvariantCulture);
            var day = run.Day.ToString(CultureInfo.InvariantCulture);
            var boot = SingletonManager.Ins;
            if (boot != null) boot.ExitGame(true);
            TapDBManager.OnEvent(CancelEvent, new Dictionary<string, string>
            {
                ["章节"] = level,
                ["层"] = day,
                ["取消位置"] = CancelPlaceInBattle,
            });
        }, null);
    }
}
