using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.UI.Guide;

/// <summary>Makes the finger's ring breathe, so the eye finds it; real time, so a paused game still shows it.</summary>
public class GuideFingerPulse : Behaviour
{
    public Transform? Ring;
    public float period = 1f;
    public float amount = 0.18f;

    public override void Update()
    {
        if (!Ring) return;
        var s = 1f + amount * Mathf.Sin(EngineTime.unscaledTime * 2f * Mathf.PI / period);
        Ring!.localScale = new Vector3(s, s, 1f);
    }
}
