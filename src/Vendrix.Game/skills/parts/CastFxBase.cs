/*
 * Takes an effect from SkillFx and sets its position, scale, rotation and parent in one pass. A
 * subclass fills the public fields first and then chooses when to call Create. The result stays in
 * effectGO, through which the subclass can turn the effect later or give it back.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// The placement the cast effects share: an explicit point, the shot point or the caster's raised feet; the
/// caster's rotation (kept as the locked one when asked), optionally riding on the caster.
/// </summary>
public abstract class CastFxBase : SkillPartBase
{
    public string fxName = "";
    public Vector3 fxOffsetPos;
    public Vector3 targetPos;
    public float LiveTime;
    public Vector3 goScale = Vector3.one;
    public bool UseShotPoint;
    public bool needAddToPlayer;
    public bool UseTarPos;
    public Quaternion defaultRotation = Quaternion.identity;
    public GameObject? effectGO;
    public bool lockRotation;

    protected CastFxBase(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    protected void Create()
    {
        var go = SkillFx.Take(fxName, true);
        // Stored before the null check, so after a failed take effectGO is null and a subclass
        // must allow for that.
        effectGO = go;
        if (go == null) return;
        var t = go.transform;
        var caster = Caster;
        Vector3 position;
        // UseTarPos wins over UseShotPoint, and without a caster targetPos is used whatever the
        // flags say.
        if (UseTarPos || caster == null) position = targetPos;
        else if (UseShotPoint && caster.shotPoint != null) position = caster.shotPoint.position;
        else
        {
            position = caster.transform.position;
            position.y += GroundHeight;
        }
        t.position = position;
        t.localScale = goScale;
        if (caster != null)
        {
            t.rotation = caster.transform.rotation;
            // Overwrites the configured fallback, so a subclass can reapply this rotation while
            // the caster turns.
            if (lockRotation) defaultRotation = t.rotation;
        }
        else
        {
            t.rotation = defaultRotation;
        }
        if (needAddToPlayer && caster != null)
        {
            t.SetParent(caster.transform, true);
            // Added after parenting, so (0, 0, 1) points along the caster's forward; unparented,
            // it points along world z.
            t.localPosition += fxOffsetPos;
        }
        else
        {
            t.position += fxOffsetPos;
        }
    }
}
