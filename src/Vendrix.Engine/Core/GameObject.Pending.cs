namespace Vendrix.Engine.Core;

public partial class GameObject
{
    internal bool PendingDestroy { get; set; }

    /// <summary>True from the destroy call on (own or an ancestor's), before the object is actually removed.</summary>
    internal bool IsPendingDestroyOrGone
    {
        get
        {
            if (IsDestroyed) return true;
            for (var t = Tr; t is not null; t = t.ParentUnchecked)
                if (t.Owner.PendingDestroy) return true;
            return false;
        }
    }
}
