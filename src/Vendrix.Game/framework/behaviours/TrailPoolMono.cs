using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>Clears its trail when disabled, so a pooled effect comes back without the old streak.</summary>
public sealed class TrailPoolMono : Behaviour
{
    public TrailRenderer? trail;

    public override void OnDisable()
    {
        if (trail) trail!.Clear();
        else Log.Warning(gameObject.name + " 拖尾引用没拖！！！");
    }
}
