using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>Hides its object and children when it first runs and shows them again after <see cref="delayTime"/> scaled seconds.</summary>
public sealed class Delay : Behaviour
{
    public float delayTime = 1f;

    public override void Start()
    {
        SetTreeActive(false);
        InvokeNamed(nameof(DelayFunc), delayTime);
    }

    public void DelayFunc() => SetTreeActive(true);

    void SetTreeActive(bool value)
    {
        foreach (var t in gameObject.GetComponentsInChildren<Transform>(includeInactive: true))
            t.gameObject.SetActive(value);
    }
}
