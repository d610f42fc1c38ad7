using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>What a returned object loses before it is queued again.</summary>
internal static class PoolRecycleHooks
{
    // Skill parts add a hit collider to the effects they borrow; it must not fire while the effect idles.
    // Matched by name until the skill system's SkillCollider lives in this assembly.
    const string HitColliderType = "SkillCollider";

    public static void StripHitCollider(GameObject go)
    {
        foreach (var component in go.GetComponents<Component>())
        {
            if (component.GetType().Name != HitColliderType) continue;
            EngineObject.Destroy(component);
            return;
        }
    }
}
