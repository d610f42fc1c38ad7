using Vendrix.Engine.Core;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>Closes its object <see cref="DelayTime"/> scaled seconds after each enable: destroys it, or hides it and starts over.</summary>
public sealed class DelayCloseFlag : Behaviour
{
    public float DelayTime = 1f;
    public float timing;
    public bool DestroyWhenOver;
    [NotCloned] public Action? DestroyWhenOverCallback;

    public void SetTiming(float value) => timing = value;

    public override void OnEnable() => timing = 0f;

    public override void Update()
    {
        timing += EngineTime.deltaTime;
        if (timing < DelayTime) return;
        if (DestroyWhenOver)
        {
            Destroy(gameObject);
            DestroyWhenOverCallback?.Invoke();
            return;
        }
        gameObject.SetActive(false);
        timing = 0f;
    }
}
