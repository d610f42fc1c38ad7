using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using EngineAnimation = Vendrix.Engine.Animation.Animation;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.UI.Counters;

/// <summary>
/// The count-up shared by the reward counters: after 0.3 s the shown value runs to its target over the nominal
/// duration, or slower changes at 30 units a second, with a ticking loop and a pulse every 0.08 s.
/// </summary>
public abstract class SliderCounter : Behaviour
{
    public const float StartDelay = 0.3f;
    public const float CountSeconds = 2.3f;
    public const string CountSound = "key_sound";

    public float fixedSliderTime = 2.5f;
    public float sliderTime;
    public float minSpeed = 30f;
    public float animTime = 0.08f;
    public EngineAnimation? Anim;
    public GameObject? SliderRoot;
    public Image? imgArrow;
    public Text? txtFragment;
    public UIShiny? fxShiny;

    [NotCloned] public long curValue;
    [NotCloned] public long nextCurValue;
    [NotCloned] public bool setDataTo;
    [NotCloned] public float setDataToTiming;
    [NotCloned] public Action? completeCallback;
    [NotCloned] public Tween? tweener;
    [NotCloned] public AudioSource? source;

    public void SetDataTo(long nextCurValue, Action? callback)
    {
        this.nextCurValue = nextCurValue;
        completeCallback = callback;
        fixedSliderTime = CountSeconds;
        InvokeNamed(nameof(StartCount), StartDelay);
    }

    /// <summary>Hurries (or slows) a count: restarts it at once from the value shown; the ticking goes on.</summary>
    public void ChangeDuration(float duration)
    {
        fixedSliderTime = duration;
        StartCount();
    }

    public void CheckSliderTime()
    {
        var d = (float)Math.Abs(nextCurValue - curValue);
        sliderTime = d == 0f ? 0f : d / Math.Max(d / fixedSliderTime, minSpeed);
    }

    public void StartCount()
    {
        KillTween();
        setDataTo = true;
        setDataToTiming = 0f;
        CheckSliderTime();
        if (source == null) source = UiSound.Play(CountSound, loop: true);
        tweener = Tween.To(() => curValue, v =>
            {
                curValue = v;
                RefreshNumber();
            }, nextCurValue, sliderTime)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(OnCountDone);
    }

    public override void Update()
    {
        if (!setDataTo) return;
        setDataToTiming += EngineTime.deltaTime;
        if (setDataToTiming < animTime) return;
        if (Anim != null) Anim.Play();
        setDataToTiming = 0f;
        OnPulse();
    }

    // A counter that goes away mid-count must not leave its loop ticking.
    public override void OnDisable() => StopCount();

    public override void OnDestroy() => StopCount();

    /// <summary>Shows the value again at once (the subclass's fill) and ends any count in progress.</summary>
    protected void ResetCount()
    {
        KillTween();
        StopCount();
    }

    protected abstract void RefreshNumber();

    protected virtual void OnPulse()
    {
    }

    protected abstract void SetDataAgain(long value);

    void OnCountDone()
    {
        StopSound();
        setDataTo = false;
        tweener = null;
        SetDataAgain(nextCurValue);
        var callback = completeCallback;
        callback?.Invoke();
    }

    void StopCount()
    {
        StopSound();
        setDataTo = false;
    }

    void StopSound()
    {
        UiSound.Stop(source);
        source = null;
    }

    void KillTween()
    {
        if (tweener != null && tweener.IsActive()) tweener.Kill();
        tweener = null;
    }
}
