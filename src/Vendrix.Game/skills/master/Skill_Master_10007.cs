using Vendrix.Engine.Mathematics;
using Vendrix.UI.Effects;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>A large area at the point that touches every valid unit inside every 0.3 s; it lasts longer at higher levels.</summary>
public class Skill_Master_10007 : MasterSkillEntityBase
{
    public const int ID = 10007;

    public SkillPart_CreateFx? createFxSkillPart;
    public bool changingFxSpeed = true;

    public Skill_Master_10007(int id) : base(id)
    {
    }

    /// <summary>3 s and half a second more per level.</summary>
    public static float LifeTime(int lv) => 3f + 0.5f * lv;

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var group = Group(this, null, null, lv);
        createFxSkillPart = Fx(group, row.SkillAttackObjName, tarV3, 5.2f, LifeTime(lv), 0f);
        changingFxSpeed = true;
        Area(group, SkillDamageType.Stay, 999, row.Damage, interval: 0.3f);
        Start(this, group);
    }

    public override void Update()
    {
        base.Update();
        if (!changingFxSpeed || createFxSkillPart == null || !createFxSkillPart.EffectGo) return;
        changingFxSpeed = false;
        var duration = createFxSkillPart.EffectGo!.GetComponentInChildren<FxDurationMono>(true);
        if (duration) duration!.ChangeSpeed(LifeTime(CurLv));
    }
}
