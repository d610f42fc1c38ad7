/*
 * Wires the console's controls in Awake, then drives auto-casting and the countdown text from
 * Update. The auto flag is read from the hero record at the start, changed by clicks on the two
 * toggle halves and used only while the skill bar is enabled. Two broadcast messages show and hide
 * the countdown label, and its number comes from the game control's timer. Calls about run events
 * are passed on to the event window when there is one.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Map;
using Vendrix.Panels;
using Vendrix.Services;
using Vendrix.Skills.Buttons;

namespace Vendrix.Battle;

/// <summary>
/// The battle console: the chapter-day label, the master-skill bar with its auto toggle and auto-casting, the
/// time-limit countdown, the (hidden) quit button, and the fight UI's calls to the run-event window.
/// </summary>
public partial class CombatConsole : Behaviour
{
    public const float ToggleFade = 0.6f;
    public const float ToggleOff = 150f;
    public const int QuitText = 2084;
    public const int OkText = 1201;
    public const int CancelText = 1202;
    public const string QuitEvent = FightSceneUI.CancelEvent;
    public const string CancelPlaceInBattle = "战斗中";

    public GameObject? goReturn;
    public Image? imgLevel;
    public Text? txtLevel;
    public RectTransform? goBottom;
    public RectTransform? CheckActiveObj;
    public RectTransform? CheckHideObj;
    public Transform? gridSkill;
    public RectTransform? toggleSkill;
    public Text? TxtDaoJiShi;

    public bool isOn;
    public bool enableSkill;
    public Vector3 orgVector3;
    public ScrollRect? scroll;
    bool scrollSearched;
    /// <summary>
    /// Starts at -1, which no countdown from zero up matches, so the first value is written.
    /// </summary>
    int shownSeconds = -1;

    /// <summary>
    /// Kept in fields because OnDestroy must hand RemoveListener the same delegates that Awake
    /// added; a fresh lambda there would not match them.
    /// </summary>
    readonly Action showCountdown;
    readonly Action hideCountdown;

    public CombatConsole()
    {
        showCountdown = () => ShowCountdown(true);
        hideCountdown = () => ShowCountdown(false);
    }

    public override void Awake()
    {
        if (goReturn)
        {
            var quit = goReturn!.GetComponent<Button>();
            if (quit) quit!.onClick.AddListener(OnReturn);
            goReturn.SetActive(false);
        }
        RefreshLevel();
        isOn = MapRoleData.Instance.AutoSkill;
        // Placed without a fade, so opening the console neither slides the toggle nor plays its
        // sound.
        ChangeCheckAnim(isOn, false);
        // The half seen while auto is on switches it off, and the other half switches it on.
        Clicked(CheckActiveObj, () => SetAuto(false));
        Clicked(CheckHideObj, () => SetAuto(true));
        ShowCountdown(false);
        Messenger.AddListener(MessengerEvent.START_DAOJISHI, showCountdown);
        Messenger.AddListener(MessengerEvent.END_DAOJISHI, hideCountdown);
    }

    public override void OnDestroy()
    {
        Messenger.RemoveListener(MessengerEvent.START_DAOJISHI, showCountdown);
        Messenger.RemoveListener(MessengerEvent.END_DAOJISHI, hideCountdown);
    }

    static void Clicked(RectTransform? half, Action call)
    {
        if (!half) return;
        var button = half!.GetComponent<Button>();
        // A half without a Button gets one, so a plain image in the layout can still be clicked.
        if (button == null) button = half.gameObject.AddComponent<Button>();
        button.onClick.AddListener(call);
    }

    void ShowCountdown(bool value)
    {
        if (TxtDaoJiShi) TxtDaoJiShi!.gameObject.SetActive(value);
    }

    public void RefreshLevel()
    {
        var run = FightData.Instance;
        // Level 3 on day 12 reads "3-12"; the invariant culture keeps the digits the same on every
        // system.
        if (txtLevel) txtLevel!.text = run.Level.ToString(CultureInfo.InvariantCulture) + "-" + run.Day.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The console shows no gold.</summary>
    public void RefreshGold()
    {
    }

    /// <summary>A click on one half of the toggle: saves auto mode in the hero record.</summary>
    public void SetAuto(bool on)
    {
        var hero = MapRoleData.Instance;
        hero.AutoSkill = on;
        isOn = on;
        ChangeCheckAnim(on, true);
        hero.Save();
    }

    /// <summary>Sets auto mode and moves the toggle, without saving.</summary>
    public void CheckClick(bool on, bool fade)
    {
        isOn = on;
        ChangeCheckAnim(on, fade);
    }

    public void ChangeCheckAnim(bool on, bool fade)
    {
        if (!CheckActiveObj || !CheckHideObj) return;
        var activeHalf = CheckActiveObj!;
        var hideHalf = CheckHideObj!;
        // A slide still running from an earlier click would go on moving the half after its new
        // position is set, so both are stopped first.
        activeHalf.KillTweens();
        hideHalf.KillTweens();
        // The half in use rests at x 0 and the other at 150: with auto on, the active half goes to
        // 0 and the hide half to 150.
        var active = new Vector2(on ? 0f : ToggleOff, 0f);
        var hide = new Vector2(on ? ToggleOff : 0f, 0f);
        if (!fade)
        {
            activeHalf.anchoredPosition = active;
            hideHalf.anchoredPosition = hide;
            return;
        }
        activeHalf.AnchorPosTo(active, ToggleFade);
        hideHalf.AnchorPosTo(hide, ToggleFade);
        if (on)
        {
            // The half that is leaving becomes the last sibling and so is drawn over the arriving
            // one during the slide; the other branch does the same with the active half.
            hideHalf.SetAsLastSibling();
            UiSound.Play(AudioManager.Sound_Ok);
        }
        else
        {
            UiSound.Play(AudioManager.Sound_Cancle);
            activeHalf.SetAsLastSibling();
        }
    }

    public void EnableChoices(bool value)
    {
        var window = WndEvent.Ins;
        if (value)
        {
            // The label is brought up to date before the choices open, whether or not an event
            // window exists.
            RefreshLevel();
            if (window != null) window.OnOpen();
        }
        else if (window != null)
        {
            window.OnClose();
        }
    }

    public void DissolveChoice(Action? callback)
    {
        var window = WndEvent.Ins;
        // The window takes over the callback for its transition; without a window it is called at
        // once, so the caller's next step still happens.
        if (window != null) window.Transition(callback);
        else if (callback != null) callback();
    }

    /// <summary>Re-rolls all three run-event choices, whatever <paramref name="all"/> says.</summary>
    public void RefreshChoice(bool all)
    {
        var run = FightData.Instance;
        for (var i = 0; i < 3; i++) run.RefreshEvent(i);
    }

    /// <summary>A day change: the level image fades out, the label changes once it is half gone, then the callback.</summary>
    public void LevelTransition(bool toNight, Action? callback)
    {
        if (toNight || !imgLevel) return;
        var ui = FightSceneUI.Ins;
        // Follows the fight UI's own duration, or half a second when there is no fight UI.
        var duration = ui == null ? 0.5f : ui.duration;
        var image = imgLevel!;
        image.FadeTo(0f, duration)
            .OnUpdate(() =>
            {
                // Runs on each tween update below half opacity, not once; repeating it only writes
                // the current level and day again.
                if (image.color.a < 0.5f) RefreshLevel();
            })
            .OnComplete(callback);
    }

    public void DisableSkillScroll(bool value)
    {
        if (!scrollSearched)
        {
            // Marked before the search, so a console without a scroll view is searched only once.
            // Passing true includes inactive children, as the bar may be hidden at that time.
            scrollSearched = true;
            scroll = GetComponentInChildren<ScrollRect>(true);
        }
        if (scroll) scroll!.enabled = !value;
    }

    void OnReturn()
    {
        var ui = FightSceneUI.Ins;
        if (ui != null) ui.ConfirmQuit(CancelPlaceInBattle);
    }

    /// <summary>The quit's yes: the run ends, then the event reports where it was left.</summary>
    public static void QuitConfirmed() => FightSceneUI.QuitRun(CancelPlaceInBattle);

    public override void Update()
    {
        // Comes before the countdown's early returns, so auto-casting does not depend on a
        // countdown being active.
        if (isOn && enableSkill) AutoCast();
        var hub = GameControl.Instance;
        if (!hub.daoJiShi || !TxtDaoJiShi) return;
        // The cast drops the fraction, so 9.8 s left shows as 9.
        var seconds = (int)hub.DaoJiShiTiming;
        // The text is rewritten only when the whole second changes, which avoids a new string each
        // frame; an empty label is filled even if the second is the same.
        if (seconds == shownSeconds && TxtDaoJiShi!.text.Length > 0) return;
        shownSeconds = seconds;
        TxtDaoJiShi!.text = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
