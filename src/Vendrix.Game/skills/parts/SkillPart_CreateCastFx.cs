using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;
namespace Vendrix.Skills.Parts;

/// <summary>
/// A cast flash after a delay in frame time; with <see cref="CastFxBase.lockRotation"/> it keeps its first world
/// rotation on a turning caster. It returns its own effect when it ends.
/// </summary>
public class SkillPart_CreateCastFx : CastFxBase
{
    public float delayTime;
    bool created;

    public SkillPart_CreateCastFx(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public override void Start()
    {
        if (delayTime > 0f) return;
        created = true;
        Create();
    }

    public override void Action()
    {
        if (!created)
        {
            if (!CountDown(ref delayTime, FrameTime)) return;
            created = true;
            Create();
            return;
        }
        if (LiveTime <= 0f) return;
        if (lockRotation && effectGO != null) effectGO.transform.rotation = defaultRotation;
        if (CountDown(ref LiveTime, FrameTime)) End();
    }

    public override void End()
    {
        base.End();
        var go = effectGO;
        effectGO = null;
        SkillFx.Recycle(go);
    }
}
