using Vendrix.Engine.Core;
using Vendrix.Skills.Colliders;

namespace Vendrix.Framework;

/// <summary>What a returned object loses before it is queued again, and what an effect made ahead is given.</summary>
internal static class PoolRecycleHooks
{
    // Skill parts arm a hit collider on the effects they borrow; it must not fire while the effect idles. It stays
    // on the effect, disabled and cleared, for the next part that arms it.
    // An effect made ahead gets the stamp its first take would add, and the hit collider its first arming would, so
    // neither adds anything; and a timed return of its own.
    public static void Prepared(GameObject go)
    {
        go.AddComponent<FxStamp>();
        SkillCollider.KeepReadyOn(go);
        SkillFx.PrepareReturn();
    }

    public static void StripHitCollider(GameObject go)
    {
        var collider = go.GetComponent<SkillCollider>();
        if (collider != null) collider.Retire();
    }

    // A returned effect is lent again with a new copy's colours, whatever state a fade left it in.
    public static void GiveBackLook(GameObject go)
    {
        var look = go.GetComponent<FxLook>();
        if (look != null) look.GiveBack();
    }
}
