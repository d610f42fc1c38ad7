using Vendrix.Data.DevSwitches;
using Vendrix.Data.Parsing;
using Vendrix.Skills;

namespace Vendrix.Battle;

/// <summary>
/// The battle unit's intake of hits and its death, minimal form: refusals, the passive order of a hit, HP, the
/// developer invincibility and a death that leaves the battle. The life and death issue fills it in place.
/// </summary>
public partial class Unit
{
    /// <summary>Battle start: the skill runtime with the row's skills, the spawn passives, then the buff container.</summary>
    public void UnitStart()
    {
        dead = false;
        var manager = SkillComponentManager.Ins;
        if (manager != null)
        {
            skillComponent = manager.GetSkillCom(this);
            skillComponent.Init(monsterData == null ? Array.Empty<int>() : ValueParseTool.ToInts(monsterData.Skills, ';'));
        }
        DisForCurrentTarget = 9999f;
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnSpawn, null);
        buffSystem = new BuffSystem(this);
    }

    /// <summary>True when the hit was refused (0, dead, invincible) or killed the unit; false when it landed and the unit lives.</summary>
    public bool OnDamage(int _damage, Unit? fromUnit)
    {
        if (_damage == 0 || Dead || IsState(UnitStateType.Invincible)) return true;
        if (fromUnit != null && !fromUnit.dead && fromUnit.skillComponent != null)
            fromUnit.skillComponent.PassiveCheck(PassiveSkillType.OnAttack, this);
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnHit, this);
        CalculateDamage(_damage);
        if (unitProperty.curHp <= 0f && !dead)
        {
            NewDie();
            return true;
        }
        return false;
    }

    /// <summary>The one place HP changes in battle; negative amounts heal. Returns the HP actually changed.</summary>
    public float CalculateDamage(int _damage)
    {
        var mode = GameMode_Base.Ins;
        if ((mode != null && mode.battleState == BattleState.Over) || (_damage >= 1 && IsState(UnitStateType.Invincible))) return 0f;
        var before = unitProperty.curHp;
        unitProperty.curHp = Math.Clamp(unitProperty.curHp - _damage, 0f, unitProperty.maxHp);
        var config = GameConfig.Instance;
        var guarded = (UnitType == UnitType.Player && config.我方无敌) || (UnitType == UnitType.Enemy && config.敌方无敌);
        if (guarded && unitProperty.curHp <= 0f) unitProperty.curHp = 1f;
        return MathF.Abs(before - unitProperty.curHp);
    }

    /// <summary>The death: death passives, then the unit leaves the battle and the mode checks for its end.</summary>
    public void NewDie()
    {
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnDeath, null);
        deathCenterPosition = centerPointOfModel != null ? centerPointOfModel.position : transform.position;
        ClearData(true);
        gameObject.SetActive(false);
        var mode = GameMode_Base.Ins;
        if (mode != null) mode.EndCheck(false);
    }
}
