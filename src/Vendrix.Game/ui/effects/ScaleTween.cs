using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Effects;

/// <summary>Grows an object out of the screen's plane each time it is shown: only the z scale runs, from 0 to its own.</summary>
public class ScaleTween : Behaviour
{
    public Vector3 startScale;
    public Vector3 endScale;
    public float tweenerTime = 1f;
    public float timeCounter;

    public void SetTweenerTime(float seconds) => tweenerTime = seconds;

    public override void OnEnable()
    {
        endScale = transform.localScale;
        startScale = new Vector3(endScale.x, endScale.y, 0f);
        transform.localScale = startScale;
        timeCounter = 0f;
    }

    public override void Update()
    {
        if (timeCounter >= tweenerTime) return;
        timeCounter += Engine.Time.Time.deltaTime;
        transform.localScale = startScale + (endScale - startScale) * Math.Min(1f, timeCounter / tweenerTime);
    }
}
