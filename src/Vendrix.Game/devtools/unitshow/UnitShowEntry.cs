using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.DevTools.UnitShow;

/// <summary>Enters the battle from the menu a few frames after it starts, as F1 does, for a unit show.</summary>
public sealed class UnitShowEntry : Behaviour
{
    const int AfterFrames = 5;
    int _frames;

    public override void Update()
    {
        if (++_frames < AfterFrames) return;
        var boot = SingletonManager.Ins;
        if (boot != null) boot.EnterGame(false);
        Destroy(gameObject);
    }
}
