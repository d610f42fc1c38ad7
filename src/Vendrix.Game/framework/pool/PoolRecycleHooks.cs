using Vendrix.Engine.Core;
using Vendrix.Skills.Colliders;

namespace Vendrix.Framework;

/// <summary>What a returned object loses before it is queued again.</summary>
internal static class PoolRecycleHooks
{
    // Skill parts add a hit collider to the effects they borrow; it must not fire while the effect idles.
    public static void StripHitCollider(GameObject go)
    {
        var collider = go.GetComponent<SkillCollider>();
        if (collider != null) EngineObject.Destroy(collider);
    }
}
