using Vendrix.Engine.Audio;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The level, progress text and bar: set from the record once per binding, then counted up after each task claim.</summary>
public partial class WndSeasonPass
{
    public const string TickSound = "key_sound";
    public const float SliderSeconds = 1f;
    public const float flyDuration = 0.3f;

    bool hasInit;
    int seenResets;
    AudioSource? source2;
    bool ticking;
    Tween? sliderTween;

    /// <summary>Whether the bar is counting (tests read it).</summary>
    public bool IsSliding => sliderTween != null;

    /// <summary>Whether the tick sound is playing (tests read it).</summary>
    public bool IsTicking => ticking;

    // A new season shows its level from the record again, as a new binding does.
    void SetSeasonLevel()
    {
        var resets = SeasonPass.Instance.SeasonResets();
        if (resets != seenResets)
        {
            seenResets = resets;
            ResetLevelDisplay();
        }
        if (hasInit) return;
        hasInit = true;
        ShowLevelFromRecord();
    }

    /// <summary>The next refresh takes the level, points and bar from the record again; a count under way stops.</summary>
    public void ResetLevelDisplay()
    {
        StopSlider();
        hasInit = false;
    }

    // The level being earned and the points into it; at the top an empty text and a full bar.
    void ShowLevelFromRecord()
    {
        var pass = SeasonPass.Instance;
        var next = RefSeasonPassList.Instance.Get(pass.Lv + 1);
        ShowLevel(pass.Lv + 1, pass.Point, next == null ? 0 : next.Points);
    }

    void ShowLevel(int level, int points, int needed)
    {
        var view = mono;
        if (view == null || !view) return;
        CommonFunction.SetTxt(view.txtLevel, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (needed <= 0)
        {
            CommonFunction.SetTxt(view.txtProgress, "");
            if (view.sliderExp) view.sliderExp!.value = 1f;
            return;
        }
        CommonFunction.SetTxt(view.txtProgress, points + "/" + needed);
        if (view.sliderExp) view.sliderExp!.value = Math.Clamp((float)points / needed, 0f, 1f);
    }

    /// <summary>
    /// After a task claim: {old points, new points, old level, new level}. The bar counts from the old points through
    /// every level passed to the new points, showing each level in turn, with the tick sound while it counts.
    /// </summary>
    public void UpdateSeasonLevelSlider(int[] values)
    {
        if (values == null || values.Length < 4) return;
        var (oldPoints, newPoints, oldLevel, newLevel) = (values[0], values[1], values[2], values[3]);
        var entries = SeasonLevelSlider.Entries(oldLevel, newLevel);
        if (entries == null) return;
        var target = SeasonLevelSlider.Target(newPoints, entries);
        StopSlider();
        var shown = oldPoints;
        Tween? tween = null;
        tween = Tween.To(() => shown, v =>
            {
                shown = v;
                var view = mono;
                if (view == null || !view)
                {
                    StopTick();
                    return;
                }
                if (!ticking)
                {
                    ticking = true;
                    source2 = UiSound.Play(TickSound, true);
                }
                var (step, points, needed) = SeasonLevelSlider.Walk(v, entries);
                ShowLevel(oldLevel + step, points, needed);
            }, target, SliderSeconds)
            .SetDelay(flyDuration)
            .SetEase(Ease.OutCubic)
            .OnComplete(() => EndSlider(tween))
            .OnKill(() => EndSlider(tween));
        var bar = mono != null ? mono.sliderExp : null;
        if (bar) tween.SetTarget(bar);
        sliderTween = tween;
    }

    void EndSlider(Tween? tween)
    {
        if (sliderTween == tween) sliderTween = null;
        StopTick();
    }

    void StopTick()
    {
        ticking = false;
        var source = source2;
        source2 = null;
        if (source != null) UiSound.Stop(source);
    }

    void StopSlider()
    {
        var tween = sliderTween;
        sliderTween = null;
        if (tween != null) tween.Kill();
        StopTick();
    }
}
