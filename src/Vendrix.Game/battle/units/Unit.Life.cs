using Vendrix.Engine.Animation;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The battle unit's movement, target and frame step, minimal form: what its AI reads and drives. The unit's
/// life and death issue fills it in place (state counters, buffs, components, confusion clock, glide).
/// </summary>
public partial class Unit
{
    public Unit? currentTarget;
    public float DisForCurrentTarget = 9999f;
    public bool waitForStand;
    public bool confusing;
    public NavAgent? agent;
    public Animator? animator;
    public float SpeedDownValue;
    public float SpeedUpValue;
    public readonly List<UnitComponentBase> unitComponents = new();

    public float SpeedChangeValue => (1f - SpeedDownValue) * (1f + SpeedUpValue);

    /// <summary>The unit's own clock: frame time slowed or sped up with the unit.</summary>
    public float UnitDeltaTime => EngineTime.deltaTime * SpeedChangeValue;

    /// <summary>Neither frozen nor numbed; the counters come with the unit's buffs.</summary>
    public bool CanDoAI => true;

    /// <summary>Spawn set-up: card, side, row, stats; registered and parked (dead) until the battle starts.</summary>
    public void Init(FightUnit card, UnitType selfType, float rate, bool summoner, int index)
    {
        fightUnit = card;
        UnitType = selfType;
        groupIndex = index;
        isSummoner = summoner;
        uId = card.uid;
        SetMonsData(RefMonsterList.Instance.Get(card.Id));
        unitProperty = new UnitProperty();
        if (MonsterData != null) unitProperty.Init(card, MonsterData, rate, index);
        ClearData(false);
        ID = RoomDataManager.UnitIDNow;
        if (agent && MonsterData != null) agent!.maxSpeed = MonsterData.NavSpeed;
        var registry = RoomDataManager.Ins;
        if (registry) registry!.AddUnit(this);
    }

    /// <summary>Battle start: the unit lives and its AI is built from its row.</summary>
    public void UnitStart()
    {
        dead = false;
        DisForCurrentTarget = 9999f;
        StartAI();
    }

    public override void Update()
    {
        var target = currentTarget;
        if (!target || target!.Dead) DisForCurrentTarget = 9999f;
        else DisForCurrentTarget = MathF.Max(0f, CommonFunction.GetDisBetweenTwoUnit(target, this, false));
        if (aiSystem != null && CanDoAI) aiSystem.Update();
    }

    /// <summary>The death: the unit leaves the battle, its model goes back to the pool and the mode checks for the end.</summary>
    public void NewDie()
    {
        ClearData(true);
        var pool = GamePool.Ins;
        if (pool) pool!.RecycleGO(gameObject.name, transform, true);
        else gameObject.SetActive(false);
        var mode = GameMode_Base.Ins;
        if (mode) mode!.EndCheck(false);
    }

    public void SetBool(string name, bool value)
    {
        if (animator) animator!.SetBool(name, value);
    }

    public void SetDestination(Vector3 des, bool fade)
    {
        if (agent) agent!.destination = des;
    }

    public void SetRotation(Vector3 forward, bool fade) => transform.rotation = Quaternion.LookRotation(forward);

    partial void ClearRuntime()
    {
        currentTarget = null;
        DisForCurrentTarget = 9999f;
        aiSystem = null;
        skillComponent = null;
        if (agent) agent!.enabled = false;
    }
}
