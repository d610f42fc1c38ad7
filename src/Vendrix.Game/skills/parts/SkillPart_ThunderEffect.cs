/*
 * Once the delay is over, Create takes the beam and its optional head and hit effects, and Stretch
 * places, turns and scales them, first on creation and then on each tick. Create, Action and
 * Stretch all stop the part through End, which hands the effects back and clears their fields. A
 * null effectGO therefore means there is no beam to update.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A beam from a launch anchor of the caster to a unit's model centre, stretched every tick; a dead target keeps
/// it on its last centre. It ends with its life (the caster's time), the caster's death or a missing target, and
/// raises no event.
/// </summary>
public class SkillPart_ThunderEffect : SkillPartBase
{
    public Unit? targetUnit;
    public float delayTime;
    public float liveTime;
    public float delayDestroyTime;
    public string fxName = "";
    public GameObject? effectGO;
    public Vector3 lastPosV3;
    /// <summary>
    /// This flag and the two extra effect names are read in Create, so set them before Start, which
    /// may call it at once.
    /// </summary>
    public bool addToMainGo;
    public string headEffectName = "";
    public string hitPointEffectName = "";
    public GameObject? headEffectGo;
    public GameObject? hitPointEffectGo;
    public Transform? shotPoint;

    public SkillPart_ThunderEffect(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Unit? tarU, Transform? shotPoint, string fx, float live, float delayT)
        : base(_belongGroup, condition)
    {
        targetUnit = tarU;
        delayTime = delayT;
        liveTime = live;
        fxName = fx;
        this.shotPoint = shotPoint;
    }

    public override void Start()
    {
        if (delayTime <= 0f) Create();
    }

    public override void Action()
    {
        if (delayTime > 0f)
        {
            if (RanOut(ref delayTime, UnitTime)) Create();
            // The tick that creates the beam takes nothing off its life.
            return;
        }
        // If SkillFx.Take gave no beam, the part idles here until it is ended from outside.
        if (effectGO == null || partState == SkillPartState.End) return;
        // A life of 0 or less keeps the beam until the group ends it.
        if (RanOut(ref liveTime, UnitTime))
        {
            End();
            return;
        }
        Stretch();
    }

    public override void End()
    {
        base.End();
        // The group's effect is cleared only if it is this beam; one set by another part stays.
        if (effectGO != null && effectGO == belongGroup.FxGo) belongGroup.FxGo = null;
        // Seconds become whole milliseconds: 0.5 gives 500.
        var delay = (int)(delayDestroyTime * 1000f);
        BeamFx.Return(effectGO, delay);
        BeamFx.Return(headEffectGo, delay);
        BeamFx.Return(hitPointEffectGo, delay);
        // Cleared so that a second End cannot return the same effects twice.
        effectGO = null;
        headEffectGo = null;
        hitPointEffectGo = null;
    }

    Vector3 From
    {
        get
        {
            if (shotPoint != null) return shotPoint.position;
            var caster = Caster;
            return caster == null ? Vector3.zero : caster.transform.position;
        }
    }

    void Create()
    {
        if (targetUnit == null || targetUnit.Dead)
        {
            End();
            return;
        }
        effectGO = SkillFx.Take(fxName, true);
        if (effectGO == null) return;
        // Must come before Stretch, which aims from the position the beam already has.
        effectGO.transform.position = From;
        headEffectGo = Extra(headEffectName);
        hitPointEffectGo = Extra(hitPointEffectName);
        // Set before Stretch, because Stretch may call End, which then clears the group's
        // reference again.
        if (addToMainGo) belongGroup.FxGo = effectGO;
        lastPosV3 = targetUnit.liveCenterPosition;
        Stretch();
    }

    static GameObject? Extra(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var go = SkillFx.Take(name, true);
        if (go != null) go.transform.localScale = Vector3.one;
        return go;
    }

    void Stretch()
    {
        var caster = Caster;
        if (caster == null || caster.Dead || targetUnit == null || effectGO == null)
        {
            End();
            return;
        }
        if (!targetUnit.Dead) lastPosV3 = targetUnit.liveCenterPosition;
        var beam = effectGO.transform;
        var before = beam.position;
        var dir = lastPosV3 - before;
        // The direction runs from the beam's position before this call to the target's centre.
        // When the two are within about 0.0001 there is no usable direction, so the old rotation
        // stays.
        var rotation = dir.sqrMagnitude > 1e-8f ? Quaternion.LookRotation(dir) : beam.rotation;
        var from = From;
        beam.position = from;
        beam.rotation = rotation;
        if (headEffectGo != null)
        {
            headEffectGo.transform.position = from;
            headEffectGo.transform.rotation = rotation;
        }
        if (hitPointEffectGo != null)
        {
            hitPointEffectGo.transform.position = lastPosV3;
            hitPointEffectGo.transform.rotation = rotation;
        }
        // The z scale is the length itself: from (0, 0, 0) to a centre at (3, 0, 4) it is 5.
        beam.localScale = new Vector3(1f, 1f, Vector3.Distance(lastPosV3, from));
    }
}
