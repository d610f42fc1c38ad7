/*
 * Spawns the whole ring from Start, taking the centre and first direction from the group effect;
 * without that effect nothing is called. Action is empty and the part does not end itself here.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>A master skill calls a ring of player monsters at once around its effect, evenly spaced from its forward.</summary>
public class SkillPart_CallMonsterByNum : SkillPartBase
{
    public string callFxName = "";
    public int _monsterId;
    public int _count;
    public float _radius;
    public float _skillRate = 1f;

    public SkillPart_CallMonsterByNum(SkillGroupBase _belongGroup, SkillPartConditionBase condition, int monsterId, float radius, int count, float skillRate)
        : base(_belongGroup, condition)
    {
        _monsterId = monsterId;
        _count = count;
        _radius = radius;
        _skillRate = skillRate;
    }

    public override void Start()
    {
        var fx = belongGroup.FxGo;
        if (fx == null || _count <= 0) return;
        var t = fx.transform;
        for (var i = 0; i < _count; i++)
        {
            // Each step turns the effect's forward about the vertical: a count of 4 gives 0, 90,
            // 180 and 270 degrees, so the last spot does not fall on the first.
            var spot = t.position + Quaternion.AngleAxis(360f / _count * i, Vector3.up) * t.forward * _radius;
            Call(spot);
        }
    }

    public override void Action()
    {
    }

    void Call(Vector3 spot)
    {
        // A blank name skips only the effect; the unit still spawns.
        if (!string.IsNullOrWhiteSpace(callFxName))
        {
            var fx = SkillFx.Take(callFxName, true);
            if (fx != null) fx.transform.position = spot;
        }
        var caster = Caster;
        // The skill's rate scales the caster's, so 1.5 and 2 give 3; without a caster it applies
        // alone.
        var rate = (caster == null ? 1f : caster.unitProperty.rate) * _skillRate;
        // The unit starts 0.1 above the spot, while the effect sits on it.
        CommonFunction.SummonSpawnUnit(UnitType.Player, _monsterId, 1, Summons.CallLevel(belongGroup, _monsterId), spot + new Vector3(0f, 0.1f, 0f),
            Summons.CallYaw, true, rate, caster == null ? null : caster.unitProperty.advancePropertys, true);
    }
}
