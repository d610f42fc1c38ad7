using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills;

/// <summary>
/// The group effect shows up at the pose the previous group's flight left in the cast, then moved by its offset;
/// its delay and life count in frame time.
/// </summary>
public class SkillPart_CreateFxInheritPos : SkillPartBase
{
    public string fxName = "";
    public Vector3 fxOffsetPos;
    public float LiveTime;
    public float delayTime;
    public bool needLogicFinish = true;
    public Vector3 goScale = Vector3.one;
    bool created;

    // The flag is the constructor's only argument; this kind does not read it.
    public SkillPart_CreateFxInheritPos(SkillGroupBase _belongGroup, SkillPartConditionBase condition, bool _useTarPos) : base(_belongGroup, condition)
    {
    }

    public override void Start()
    {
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
        t.localScale = goScale;
        var entity = belongGroup.belongEntity;
        t.rotation = entity == null ? Quaternion.identity : entity.InheritRotation;
        t.position = (entity == null ? Vector3.zero : entity.InheritPos) + fxOffsetPos;
    }
}
