using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;

namespace Vendrix.Home;

/// <summary>
/// Flying reward goods, least form: its object flies from a start to an end point in a time drawn from the
/// second-step limits, can pause and resume, and reports arrival once.
/// </summary>
public class RewardGoodsAnimMono : Behaviour
{
    public int imageCount = 1;
    public float radius;
    public Vector2 firstStepTime;
    public Vector2 secondStepTime = new(0.6f, 0.7f);
    Tween? flight;

    public void Init(int imageCount, float radius, Vector2 firstStepTime, Vector2 secondStepTime)
    {
        this.imageCount = imageCount;
        this.radius = radius;
        this.firstStepTime = firstStepTime;
        this.secondStepTime = secondStepTime;
    }

    /// <summary>Flies from <paramref name="from"/> to <paramref name="to"/>; <paramref name="onComplete"/> runs on arrival.</summary>
    public void Trigger(Vector3 from, Vector3 to, Action? perIcon, Action? onComplete)
    {
        transform.position = from;
        var seconds = EngineRandom.Range(secondStepTime.x, secondStepTime.y);
        flight = transform.MoveTo(to, seconds).OnComplete(() =>
        {
            flight = null;
            perIcon?.Invoke();
            onComplete?.Invoke();
        });
    }

    public bool Flying => flight != null;

    public void OnPause()
    {
        if (flight != null) flight.Pause();
    }

    public void OnContinue()
    {
        if (flight != null) flight.Play();
    }

    /// <summary>Stops the flight without arriving and removes the goods.</summary>
    public void Destroy()
    {
        if (flight != null) flight.Kill();
        flight = null;
        if (gameObject) Destroy(gameObject);
    }
}
