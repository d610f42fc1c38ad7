using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Parts;

/// <summary>
/// Borrows an effect from the pool after a delay (the caster's time) and usually makes it the group effect;
/// its life counts in frame time and, by default, ends the group's logic.
/// </summary>
public class SkillPart_CreateFx : SkillPartBase
{
    public string fxName = "";
    public Vector3 fxOffsetPos;
    public float LiveTime;
    public float delayTime;
    public bool needLogicFinish = true;
    public Vector3 goScale = Vector3.one;
    public bool UseShotPoint;
    public bool needAddToPlayer;
    public bool needAddToPlayerShotPoint;
    public bool addMainGoFxGo = true;
    public bool deadBreak;
    public bool useUnitDeltaTime = true;
    public Vector3 tarPos;
    public Quaternion defaultRotation = Quaternion.identity;
    public GameObject? effectGo;
    public bool objActive = true;
    public bool useTarPos;
    bool created;

    public SkillPart_CreateFx(SkillGroupBase _belongGroup, SkillPartConditionBase condition, bool _useTarPos) : base(_belongGroup, condition)
    {
        useTarPos = _useTarPos;
    }

    public GameObject? EffectGo => effectGo;

    public override void Start()
    {
        if (delayTime <= 0f) Create();
    }

    public override void Action()
    {
        if (!created)
        {
            if (CountDown(ref delayTime, useUnitDeltaTime ? UnitTime : FrameTime)) Create();
            return;
        }
        if (CountDown(ref LiveTime, FrameTime)) End();
    }

    public override void End()
    {
        base.End();
        if (effectGo != null && effectGo != belongGroup.FxGo) SkillFx.Recycle(effectGo);
        if (needLogicFinish) Broadcast(SkillGroupBase.LogicFinishKey);
    }

    void Create()
    {
        created = true;
        var caster = Caster;
        if (deadBreak && caster != null && caster.Dead)
        {
            var entity = belongGroup.belongEntity;
            if (entity != null) entity.EneityEnd();
            return;
        }
        if (caster == null) useTarPos = true;
        var go = SkillFx.Take(fxName, objActive);
        if (go == null) return;
        effectGo = go;
        if (addMainGoFxGo) belongGroup.FxGo = go;
        var t = go.transform;
        // Out of the pool's holder: a free effect's world pose is then its own, and moving it every frame is cheap.
        t.SetParent(null, true);
        var shot = caster == null ? null : caster.shotPoint;
        if (needAddToPlayerShotPoint && shot != null)
        {
            t.SetParent(shot, false);
            t.localPosition = fxOffsetPos;
            t.localScale = goScale;
            t.localRotation = defaultRotation;
            return;
        }
        Vector3 position;
        if (UseShotPoint) position = useTarPos ? tarPos : (shot != null ? shot.position : caster!.transform.position);
        else
        {
            // The ground raise applies to an explicit point as well as to the caster's feet.
            position = useTarPos ? tarPos : caster!.transform.position;
            position.y += GroundHeight;
        }
        t.position = position;
        t.localScale = goScale;
        t.rotation = useTarPos || caster == null ? defaultRotation : caster.transform.rotation;
        if (needAddToPlayer && caster != null)
        {
            t.SetParent(caster.transform, false);
            t.localPosition = fxOffsetPos;
        }
        else
        {
            t.position += fxOffsetPos;
        }
    }
}
