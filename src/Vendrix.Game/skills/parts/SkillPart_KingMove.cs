using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A leap beside the group target: 0.7 s standing, then 0.8 s of out-quad flight whatever the distance. A caster
/// frozen, numbed or killed mid-leap ends the whole skill. It stays running after landing.
/// </summary>
public class SkillPart_KingMove : SkillPartBase
{
    public const float LeapDelay = 0.7f;
    public const float LeapTime = 0.8f;
    public const string NoTargetWarning = "跳跃技能无目标，请检查！";

    public Vector3 tarPos;
    public bool isUnitTarget;
    public Tween? jumpTweener;

    public SkillPart_KingMove(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 v3target, bool _isUnitTarget) : base(_belongGroup, condition)
    {
        tarPos = v3target;
        isUnitTarget = _isUnitTarget;
    }

    void Landed()
    {
        if (partState != SkillPartState.End) End();
    }

    public override void Start()
    {
        var caster = Caster;
        if (isUnitTarget)
        {
            var target = belongGroup.TarUnit;
            if (target == null || target.Dead || caster == null || caster.Dead)
            {
                DebugGame.LogWarning(NoTargetWarning);
                if (caster != null) tarPos = caster.transform.position;
            }
            else
            {
                var radius = SkillPart_NormalMove.NavRadius(caster);
                tarPos = CommonFunction.GetSaveJumpPoint(target.transform.position, radius, caster.transform.position, SkillPart_NormalMove.SearchRings, false);
                CommonFunction.PutOneEmptyCollider(tarPos, radius, 1f);
            }
        }
        if (caster == null) return;
        jumpTweener = Owned(caster.transform.MoveTo(tarPos, LeapTime).OnComplete(Landed)).SetEase(Ease.OutQuad).SetDelay(LeapDelay);
    }

    public override void Action()
    {
        var caster = Caster;
        if (caster == null || !(caster.Dead || !caster.CanDoAI)) return;
        if (jumpTweener == null || !jumpTweener.IsActive() || !jumpTweener.IsPlaying()) return;
        jumpTweener.Kill();
        var entity = belongGroup.belongEntity;
        if (entity != null) entity.EneityEnd();
    }

    // Kills a leap still under way; the part itself keeps running until the group ends.
    public override void End()
    {
        if (jumpTweener != null && jumpTweener.IsActive() && jumpTweener.IsPlaying()) jumpTweener.Kill();
    }
}
