using Vendrix.Engine.Core;
using Vendrix.Skills.Colliders;

namespace Vendrix.Framework;

/// <summary>What a returned object loses before it is queued again.</summary>
internal static class PoolRecycleHooks
{
    // Skill parts arm a hit collider on the effects they borrow; it must not fire while the effect idles. It stays
    // on the effect, disabled and cleared, for the next part that arms it.
    public static void StripHitCollider(GameObject go)
    {
        var collider = go.GetComponent<SkillCollider>();
        if (collider != null) collider.Retire();
    }
}
