using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Effects;

/// <summary>Turns an effect over its lifetime: the angles are the speed times a curve read from the time it was shown.</summary>
public class FxRotateOverLifetime : Behaviour
{
    public AnimationCurve rotateCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool isLocal = true;
    public Vector3 rotateSpeed;
    public float time = 1f;
    float _sleepTime;

    public override void OnEnable() => _sleepTime = Engine.Time.Time.time;

    public override void Update()
    {
        var f = rotateCurve.Evaluate((Engine.Time.Time.time - _sleepTime) / time);
        var rotation = Quaternion.Euler(rotateSpeed * f);
        if (isLocal) transform.localRotation = rotation;
        else transform.rotation = rotation;
    }
}
