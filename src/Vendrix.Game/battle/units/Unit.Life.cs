using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Skills;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The battle unit's life, minimal form: spawn and start, the counted states and own clock, the frame step's
/// target distance and buffs, the intake of hits (refusals, the passive order of a hit, HP, the developer
/// invincibility) and a death that leaves the battle. The life and death issue fills it in place.
/// </summary>
public partial class Unit
{
    public Unit? currentTarget;
    public float DisForCurrentTarget = 9999f;
    public float SpeedDownValue;
    public float SpeedUpValue;
    public Animator? animator;
    public Transform? shotPoint;
    public Transform? centerPointOfModel;
    public Collider? baseCollider;
    public BuffSystem? buffSystem;
    public Vector3 deathCenterPosition;

    /// <summary>One signed counter per <see cref="UnitStateType"/>.</summary>
    public readonly short[] UnitState = new short[8];

    EventNotifyBase<ushort> notify = new();

    public EventNotifyBase<ushort> Notify => notify;

    public bool CanDoAI => UnitState[(int)UnitStateType.Freeze] <= 0 && UnitState[(int)UnitStateType.Numbness] <= 0;

    public float SpeedChangeValue => (1f - SpeedDownValue) * (1f + SpeedUpValue);

    /// <summary>The unit's own clock: the frame time slowed or sped up with the unit.</summary>
    public float UnitDeltaTime => EngineTime.deltaTime * SpeedChangeValue;

    public float NavRadius => MonsterData == null ? 0f : MonsterData.NavRadius;

    public Vector3 liveCenterPosition
    {
        get
        {
            if (Dead) return deathCenterPosition;
            return centerPointOfModel != null ? centerPointOfModel.position : transform.position;
        }
    }

    public bool IsState(UnitStateType type) => UnitState[(int)type] > 0;

    /// <summary>Spawn: card, side and row, stats, a fresh event table; registered, dead until it starts.</summary>
    public void Init(FightUnit card, UnitType selfType, float rate, bool summoner, int index)
    {
        fightUnit = card;
        UnitType = selfType;
        isSummoner = summoner;
        groupIndex = index;
        uId = card.uid;
        SetMonsData(RefMonsterList.Instance.Get(card.Id));
        unitProperty = new UnitProperty();
        if (MonsterData != null) unitProperty.Init(card, MonsterData, rate, index);
        notify = new EventNotifyBase<ushort>();
        ClearData(false);
        ID = RoomDataManager.UnitIDNow;
        var registry = RoomDataManager.Ins;
        if (registry != null) registry.AddUnit(this);
    }

    /// <summary>Battle start: the skill runtime with the row's skills, the spawn passives, then the buff container.</summary>
    public void UnitStart()
    {
        dead = false;
        var manager = SkillComponentManager.Ins;
        if (manager != null)
        {
            skillComponent = manager.GetSkillCom(this);
            skillComponent.Init(MonsterData == null || string.IsNullOrEmpty(MonsterData.Skills) ? Array.Empty<int>() : ValueParseTool.ToInts(MonsterData.Skills, ';'));
        }
        DisForCurrentTarget = 9999f;
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnSpawn, null);
        buffSystem = new BuffSystem(this);
    }

    public override void Update()
    {
        if (currentTarget == null || currentTarget.Dead) DisForCurrentTarget = 9999f;
        else DisForCurrentTarget = MathF.Max(0f, CommonFunction.GetDisBetweenTwoUnit(currentTarget, this, false));
        if (buffSystem != null) buffSystem.Update();
    }

    partial void ClearRuntime()
    {
        if (buffSystem != null) buffSystem.EndAll();
        DisForCurrentTarget = 9999f;
        SpeedUpValue = 0f;
        SpeedDownValue = 0f;
        skillComponent = null;
        currentTarget = null;
        buffSystem = null;
        Array.Clear(UnitState);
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
