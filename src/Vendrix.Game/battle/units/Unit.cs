using Vendrix.Data.Tables;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The battle unit, minimal form: side, card, row, stats, the counted states, the own clock and the anchors
/// that skills read. The registry, life and death, buffs and look issues fill it in place.
/// </summary>
public partial class Unit : Behaviour
{
    public UnitType UnitType;
    public FightUnit? fightUnit;
    public MonsterData? monsterData;
    public UnitProperty unitProperty = new();
    public bool isSummoner;
    public int ID;
    public bool dead = true;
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
    public FightUnit? FightUnit => fightUnit;
    public MonsterData? MonsterData => monsterData;
    public UnitProperty UnitProperty => unitProperty;

    public Vector2 PosV2
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.x, p.z);
        }
    }

    public bool Dead => dead || !gameObject.activeInHierarchy;
    public bool CanDoAI => UnitState[(int)UnitStateType.Freeze] <= 0 && UnitState[(int)UnitStateType.Numbness] <= 0;
    public float SpeedChangeValue => (1f - SpeedDownValue) * (1f + SpeedUpValue);

    /// <summary>The unit's own clock: the frame time slowed or sped up with the unit.</summary>
    public float UnitDeltaTime => EngineTime.deltaTime * SpeedChangeValue;

    public float NavRadius => monsterData == null ? 0f : monsterData.NavRadius;

    public Vector3 liveCenterPosition
    {
        get
        {
            if (Dead) return deathCenterPosition;
            return centerPointOfModel != null ? centerPointOfModel.position : transform.position;
        }
    }

    public bool IsState(UnitStateType type) => UnitState[(int)type] > 0;

    public void Init(FightUnit card, UnitType side, float rate, bool summoner)
    {
        fightUnit = card;
        UnitType = side;
        isSummoner = summoner;
        monsterData = RefMonsterList.Instance.Get(card.Id);
        var hp = monsterData == null ? 1f : CommonFunction.GetPropertyValue((float)monsterData.Hp, card.Level, card.Star, 0.1f) * rate;
        unitProperty = new UnitProperty();
        unitProperty.Init(hp, rate);
        notify = new EventNotifyBase<ushort>();
        ClearData(false);
        ID = ++nextUnitId;
    }

    /// <summary>Ends buffs and drops the battle links; the unit counts as dead afterwards.</summary>
    public void ClearData(bool removeRoomdata)
    {
        if (buffSystem != null) buffSystem.EndAll();
        DisForCurrentTarget = 9999f;
        SpeedUpValue = 0f;
        SpeedDownValue = 0f;
        skillComponent = null;
        currentTarget = null;
        buffSystem = null;
        dead = true;
        Array.Clear(UnitState);
    }

    /// <summary>Removes the unit at once: cleared and put away.</summary>
    public void UnitDestroy(bool deleteRoomData)
    {
        ClearData(deleteRoomData);
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (currentTarget == null || currentTarget.Dead) DisForCurrentTarget = 9999f;
        else DisForCurrentTarget = MathF.Max(0f, CommonFunction.GetDisBetweenTwoUnit(currentTarget, this, false));
        if (buffSystem != null) buffSystem.Update();
    }

    static int nextUnitId = 1000000;
}
