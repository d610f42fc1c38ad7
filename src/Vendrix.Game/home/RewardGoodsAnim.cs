using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// One flying icon: it scatters from its start to a point near it, then flies to the end, fading at the last when
/// asked. Each step draws its duration as it starts, from the shared generator, so seeded runs replay.
/// </summary>
public class RewardGoodsAnim
{
    public const float FadeShare = 0.4f;

    public Vector3 startPos;
    public Vector3 endPos;
    public Vector3 randomPos;
    public Image? obj;
    public Vector2 step1TimeLimit = new(0.7f, 0.9f);
    public Vector2 step2TimeLimit = new(0.7f, 0.9f);
    public Action? overCallback;
    public bool alphaDisappearAnim;

    /// <summary>Where the icon is: 0 not started, 1 scattering, 2 flying to the end, 3 arrived.</summary>
    public int Leg { get; private set; }

    public void Trigger(Image? obj, Action? overCallback, bool alphaDisappearAnim)
    {
        this.obj = obj;
        this.overCallback = overCallback;
        this.alphaDisappearAnim = alphaDisappearAnim;
        Step1();
    }

    void Step1()
    {
        if (!obj) return;
        var t = obj!.transform;
        StopTweens();
        obj.gameObject.SetActive(true);
        Leg = 1;
        t.position = startPos;
        var seconds = EngineRandom.Range(step1TimeLimit.x, step1TimeLimit.y);
        t.MoveTo(randomPos, seconds).SetEase(Ease.InOutQuad).OnComplete(Step2);
    }

    void Step2()
    {
        if (!obj) return;
        var t = obj!.transform;
        StopTweens();
        Leg = 2;
        var d = EngineRandom.Range(step2TimeLimit.x, step2TimeLimit.y);
        var group = obj.GetComponent<CanvasGroup>();
        if (alphaDisappearAnim && group) group!.FadeTo(0f, FadeShare * d).SetDelay(d - FadeShare * d).SetEase(Ease.InOutCubic);
        t.MoveTo(endPos, d).SetEase(Ease.InOutCubic).OnComplete(Arrive);
    }

    void Arrive()
    {
        Leg = 3;
        overCallback?.Invoke();
    }

    void StopTweens()
    {
        Tween.Kill(obj!.transform);
        var group = obj.GetComponent<CanvasGroup>();
        if (group) Tween.Kill(group!);
    }

    /// <summary>Pauses the tweens whose target is the icon image (none of the moves: those are the transform's).</summary>
    public void OnPause()
    {
        if (obj) Tween.Pause(obj!);
    }

    public void OnContinue()
    {
        if (obj) Tween.Play(obj!);
    }
}
