using Vendrix.Engine.Core;
using Vendrix.Engine.Tweening;

namespace Vendrix.UI.Effects;

/// <summary>A shake that the scenes place and no screen uses: switching it does nothing.</summary>
public class ShakeSelf : Behaviour
{
    public Transform? Shake_T;
    public Tween? shakeTweener;

    public void ActiveShake(bool active)
    {
    }
}
