namespace Vendrix.Engine.Core;

public partial class GameObject
{
    /// <summary>One walk up the hierarchy: active everywhere, nothing pending destroy, in a live scene.</summary>
    internal bool IsSteppable
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Tr; t is not null; t = t.ParentUnchecked)
            {
                var owner = t.Owner;
                if (!owner.ActiveSelfUnchecked || owner.PendingDestroy) return false;
            }
            return Scene.IsLive;
        }
    }
}
