using System.Collections;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>
/// The menu scene's full-screen fade: to black over <see cref="duration"/>, the middle action, back to clear,
/// the end action. A new <see cref="Play"/> cancels the running fade and its actions.
/// </summary>
public class UISceneFadeMono : Behaviour
{
    public StandInImage? Image;
    public float duration = 0.8f;
    public Action? action1;
    public Action? action2;

    public override void Awake() => Reset();

    public void Reset()
    {
        // The fade's two halves run as one routine: stopping it drops both halves and their actions.
        StopAllRoutines();
        if (Image == null) return;
        Image.gameObject.SetActive(false);
        Image.color = new Color(0f, 0f, 0f, 0f);
    }

    public void Play(float duration, Action? action1, Action? action2)
    {
        Reset();
        this.duration = duration;
        this.action1 = action1;
        this.action2 = action2;
        if (Image == null) return;
        Image.gameObject.SetActive(true);
        StartRoutine(Fade());
    }

    IEnumerator Fade()
    {
        yield return AlphaTo(1f);
        action1?.Invoke();
        yield return AlphaTo(0f);
        if (Image != null) Image.gameObject.SetActive(false);
        action2?.Invoke();
    }

    IEnumerator AlphaTo(float target)
    {
        var from = Image == null ? 0f : Image.color.a;
        var t = 0f;
        // Like a tween, each half ends on an update, never inside the call that started it.
        do
        {
            yield return null;
            t += EngineTime.deltaTime;
            SetAlpha(Mathf.Lerp(from, target, duration <= 0f ? 1f : t / duration));
        }
        while (t < duration);
    }

    void SetAlpha(float alpha)
    {
        if (Image != null) Image.color = new Color(0f, 0f, 0f, alpha);
    }
}
