using Vendrix.Engine.Core;
using Vendrix.Engine.Tweening;

namespace Vendrix.Battle;

/// <summary>The battle camera, minimal form: its instance and the shake that hits ask for.</summary>
public class GameCamera : Behaviour
{
    static GameCamera? ins;

    public static GameCamera? Ins => ins == null ? null : ins;

    public override void Awake()
    {
        if (ins == null) ins = this;
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void ShakeCamera(float power, float time)
    {
        transform.ShakePosition(time, power);
    }

    internal static void ResetForTests() => ins = null;
}
