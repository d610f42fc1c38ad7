using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills;

/// <summary>The group effect shows up where the group target stood when the part started; delay and life in frame time.</summary>
public class SkillPart_CreateFxTargetPos : SkillPartBase
{
    public string fxName = "";
    public Vector3 fxOffsetPos;
    public float LiveTime;
    public float delayTime;
    public bool needLogicFinish = true;
    public Vector3 goScale = Vector3.one;
    public bool needAddToPlayer;
    public Vector3 tarPos;
    bool created;

    public SkillPart_CreateFxTargetPos(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public override void Start()
    {
        var target = belongGroup.TarUnit;
        tarPos = target != null ? target.transform.position : belongGroup.tarPos;
        if (delayTime <= 0f) Create();
    }

    public override void Action() => DelayedFx.Step(this, ref delayTime, ref LiveTime, ref created, Create);

    public override void End()
    {
        base.End();
        if (needLogicFinish) Broadcast(SkillGroupBase.LogicFinishKey);
    }

    void Create()
    {
        created = true;
        var go = SkillFx.Take(fxName, true);
        if (go == null) return;
        belongGroup.FxGo = go;
        var t = go.transform;
        var target = belongGroup.TarUnit;
        if (needAddToPlayer && target != null) t.SetParent(target.transform, true);
        t.localScale = goScale;
        var entity = belongGroup.belongEntity;
        t.rotation = entity == null ? Quaternion.identity : entity.InheritRotation;
        t.position = tarPos + fxOffsetPos;
    }
}
