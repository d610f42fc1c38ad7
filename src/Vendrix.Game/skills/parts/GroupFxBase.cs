using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;

namespace Vendrix.Skills.Parts;

/// <summary>
/// The effects that always become the group effect at a pose the cast hands them: a delay and a life in frame
/// time, the group's logic ending with them by default.
/// </summary>
public abstract class GroupFxBase : SkillPartBase
{
    public string fxName = "";
    public Vector3 fxOffsetPos;
    public float LiveTime;
    public float delayTime;
    public bool needLogicFinish = true;
    public Vector3 goScale = Vector3.one;
    bool created;

    protected GroupFxBase(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
    }

    public override void Start()
    {
        if (delayTime <= 0f) Place();
    }

    public override void Action()
    {
        if (!created)
        {
            if (CountDown(ref delayTime, FrameTime)) Place();
            return;
        }
        if (CountDown(ref LiveTime, FrameTime)) End();
    }

    public override void End()
    {
        base.End();
        if (needLogicFinish) Broadcast(SkillGroupBase.LogicFinishKey);
    }

    void Place()
    {
        created = true;
        var go = SkillFx.Take(fxName, true);
        if (go == null) return;
        belongGroup.FxGo = go;
        Place(go.transform);
    }

    /// <summary>Puts the new group effect where this kind shows it.</summary>
    protected abstract void Place(Vendrix.Engine.Core.Transform t);
}
