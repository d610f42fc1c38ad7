using System.Globalization;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Panels;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Passives;
using Vendrix.Skills.Runtime;
using Vendrix.Skills.Special;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// The unit's life: spawn set-up, battle start, the frame step, hits, HP changes and the death sequence.
/// </summary>
public partial class Unit
{
    /// <summary>Distance to the target when there is none (or it is dead).</summary>
    public const float NoTargetDistance = 9999f;

    public const string DeathFxSlowed = "20011";
    public const string DeathFxPlayer = "109022_1";
    public const string DeathFxOther = "109022_2";

    /// <summary>How long a death effect stays before it goes back to the pool, in wall-clock milliseconds.</summary>
    public const int DeathFxLifeMs = 2000;

    public Transform? hpPoint;
    public Transform? shotPoint;
    public Transform? shotPoint2;
    public Transform? shotPoint3;
    public Transform? centerPointOfModel;

    public EventNotifyBase<ushort> Notify { get; private set; } = new();

    GamePool? _preparedIn;

    public MaterialPropertyBlock? ColorProperty;
    public Transform? Shield;

    /// <summary>One counter per <see cref="UnitStateType"/>; only the first eight are used.</summary>
    public readonly short[] UnitState = new short[50];

    public float speed = 1f;
    public AudioClip? attackAudio;
    public AudioClip? runAudio;
    public Unit? currentTarget;

    public float DisForCurrentTarget { get; private set; } = NoTargetDistance;

    public bool waitForStand;
    public NavAgent? agent;
    public NavAvoidance? rvoController;
    public Collider? baseCollider;
    public Animator? animator;
    public AudioSource? source;
    public Vector3 randomTarget;
    public WalkArea? area;
    public ParticleEffect? dustEffect;
    public int maxAlliesPerEnemy = 1;
    public Material? mainMaterial;
    public AISystem? aiSystem;
    public BuffSystem? buffSystem;
    public bool isAttack;
    public float SpeedDownValue;
    public float SpeedUpValue;
    public SkillComponent_Unit? skillComponent;
    public readonly List<UnitComponentBase> unitComponents = new();
    public Action<int>? deathCallback;
    public Vector3 deathCenterPosition;
    public float tempFloat;
    public bool confusing;
    public float confuseTime;
    public float confusingTiming;
    public GameObject? confuseFx;
    public bool desFade;
    public float desFadeSpeed = 15f;
    public Vector3 destinationDst;
    public float rotationFadeSpeed = 15f;
    public Vector3 rotationDst;

    public float MoveSpeed
    {
        get => speed;
        set
        {
            speed = value;
            if (agent) agent!.maxSpeed = value;
        }
    }

    public bool IsAttack => isAttack || (skillComponent != null && skillComponent.InAttackAni);

    public bool CanMove => !dead && !IsAttack;

    public bool CanDoAI => UnitState[(int)UnitStateType.Freeze] <= 0 && UnitState[(int)UnitStateType.Numbness] <= 0;

    public float SpeedChangeValue => (1f - SpeedDownValue) * (1f + SpeedUpValue);

    /// <summary>The unit's own clock: frame time slowed or sped up by its strongest slow and rage.</summary>
    public float UnitDeltaTime => EngineTime.deltaTime * SpeedChangeValue;

    public Vector3 liveCenterPosition => Dead || !centerPointOfModel ? deathCenterPosition : centerPointOfModel!.position;

    public AIState_Base? AICurrentState => aiSystem == null ? null : aiSystem.currentState;

    public AISystem? AISystem => aiSystem;

    public SkillComponent_Unit? SkillComponent => skillComponent;

    /// <summary>Spawn set-up: the unit stands registered and dead until the battle starts it.</summary>
    public void Init(FightUnit fightUnit, UnitType selfType, float rate, bool isSummoner, int groupIndex)
        => Init(fightUnit, selfType, rate, isSummoner, groupIndex, fightUnit);

    /// <summary>
    /// As <see cref="Init(FightUnit, UnitType, float, bool, int)"/>, with the stats read from
    /// <paramref name="statsCard"/>: a revived unit keeps its card but starts as a fresh copy of it.
    /// </summary>
    internal void Init(FightUnit fightUnit, UnitType selfType, float rate, bool isSummoner, int groupIndex, FightUnit statsCard)
    {
        this.fightUnit = fightUnit;
        UnitType = selfType;
        this.groupIndex = groupIndex;
        this.isSummoner = isSummoner;
        uId = fightUnit.uid;
        SetMonsData(RefMonsterList.Instance.Get(fightUnit.Id));
        var row = MonsterData;
        if (row == null)
        {
            Log.Error("单位没有对应的怪物配置，不生成: " + fightUnit.Id);
            ClearData(false);
            return;
        }
        unitProperty = new UnitProperty();
        unitProperty.Init(statsCard, row, rate, groupIndex);
        unitProperty.fightUnit = fightUnit;
        desFade = false;
        Notify = new EventNotifyBase<ushort>();
        if (animator) animator!.speed = 1f;

        ClearData(false);
        RefreshUnitSpeed();

        ID = RoomDataManager.UnitIDNow;
        MoveSpeed = row.NavSpeed;

        InitSkillHitRangeFx();
        ForgetLastLife();
        RefreshMaterial(selfType);
        // A scratch block: every colour write reads the renderer's own block into it first, so a kept one is as new.
        ColorProperty ??= new MaterialPropertyBlock();
        SetMaterialColor(Color.white, null);
        SetMaterialShineColor(Color.black, null);

        if (rvoController) rvoController!.enabled = true;
        if (baseCollider) baseCollider!.enabled = true;

        UnitComsInit();

        var registry = RoomDataManager.Ins;
        if (registry) registry!.AddUnit(this);

        AttachHud();
        UpdateHpUI(false);

        var scale = FightSceneUI.Ins ? row.BattleModelScale : row.UIModelScale;
        transform.localScale = new Vector3(scale, scale, scale);
        // Units placed before the fight have their copies made now; those spawned in it (summons, revived units)
        // leave theirs to be made when needed, rather than make copies mid-fight that may never be used.
        var mode = GameMode_Base.Ins;
        if (!isSummoner && !(mode && mode!.battleState == BattleState.Running)) PrepareFightCopies(row);
    }

    /// <summary>Battle start: the unit comes alive with its skills and its buff container.</summary>
    public void UnitStart()
    {
        dead = false;
        ShowHud();
        var manager = SkillComponentManager.Ins;
        if (manager)
        {
            skillComponent = manager!.GetSkillCom(this);
            skillComponent.Init(SkillIds(MonsterData));
        }
        DisForCurrentTarget = NoTargetDistance;
        maxAlliesPerEnemy = 1;
        area = FindFirst<WalkArea>();
        StartAI();
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnSpawn, null);
        // After the spawn passives, as the order of a unit's start has it: buffs they ask for find no container yet.
        buffSystem = new BuffSystem(this);
    }

    public override void Update()
    {
        var target = currentTarget;
        if (target == null || target.Dead) DisForCurrentTarget = NoTargetDistance;
        else
        {
            var d = CommonFunction.GetDisBetweenTwoUnit(target, this, false);
            DisForCurrentTarget = d <= 0f ? 0f : d;
        }

        if (buffSystem != null) buffSystem.Update();
        if (aiSystem != null && CanDoAI) aiSystem.Update();
        UnitComsUpdate();
        ConfuseLogic();
        SetDestinationLogic();
    }

    /// <summary>Casts the best ready skill at the current target; the AI's attack state calls it every frame.</summary>
    public void Attack()
    {
        if (Dead || IsAttack) return;
        var skills = skillComponent;
        if (skills == null) return;
        var sid = skills.ChooseSkill();
        var target = currentTarget;
        if (sid == 0 || target == null || target.Dead) return;
        skills.UseSkill(sid, target, Vector3.zero, true, -1);
    }

    /// <summary>Takes a hit. True when it was refused or killed the unit; false when it landed and the unit lives.</summary>
    public bool OnDamage(int _damage, Unit? fromUnit)
    {
        if (_damage == 0 || Dead || UnitState[(int)UnitStateType.Invincible] > 0) return true;

        if (fromUnit != null && !fromUnit.dead)
        {
            var theirs = fromUnit.skillComponent;
            if (theirs != null) theirs.PassiveCheck(PassiveSkillType.OnAttack, this);
        }
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnHit, this);

        if (UnitState[(int)UnitStateType.SlowDown] == 0) PlayHitColor(null);
        PlayHitScaleTween();

        if (!UnitComsOnHit(_damage, fromUnit))
        {
            var lost = CalculateDamage(_damage);
            GameControl.Instance.SuckBlood(fromUnit, lost);
        }

        if (unitProperty.curHp <= 0f && !dead)
        {
            NewDie();
            return true;
        }
        return false;
    }

    /// <summary>The one place a unit's HP changes in battle; negative amounts heal. Returns the HP actually changed.</summary>
    public float CalculateDamage(int _damage)
    {
        if (HitFormula.RefusesHpChange(_damage, GameMode_Base.IsOver, UnitState[(int)UnitStateType.Invincible] > 0)) return 0f;
        var p = unitProperty;
        tempFloat = p.curHp;
        var config = GameConfig.Instance;
        var keep = (UnitType == UnitType.Player && config.我方无敌) || (UnitType == UnitType.Enemy && config.敌方无敌);
        p.curHp = HitFormula.HpAfterHit(p.curHp, p.maxHp, _damage, keep);
        ShowFloatingNumber(_damage);
        UpdateHpUI(true);
        return HitFormula.HpMoved(tempFloat, p.curHp);
    }

    /// <summary>The death sequence.</summary>
    public void NewDie()
    {
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnDeath, null);
        ReleaseHud();

        var callback = deathCallback;
        deathCallback = null;
        callback?.Invoke(ID);

        var delay = UnitComsOnDeath();

        var fxName = UnitState[(int)UnitStateType.SlowDown] >= 1 ? DeathFxSlowed : UnitType == UnitType.Player ? DeathFxPlayer : DeathFxOther;
        CommonFunction.BorrowEffect(fxName, transform.position, DeathFxLifeMs);

        deathCenterPosition = centerPointOfModel ? centerPointOfModel!.position : transform.position;
        ClearData(true);
        RefreshUnitSpeed();
        if (rvoController) rvoController!.enabled = false;

        if (UnitType == UnitType.Player) GameControl.Instance.CheckReviveUnit(this);

        var mode = GameMode_Base.Ins;
        if (mode)
        {
            if (delay > 0f)
            {
                mode!.LockEnd(true);
                var timers = TimerSystem.Inst;
                if (timers) timers!.AddTimer((int)(delay * 1000f), () => { if (mode) mode.LockEnd(false); }, false);
                else mode.LockEnd(false);
            }
            else
            {
                mode!.EndCheck(false);
            }
        }

        var pool = GamePool.Ins;
        if (pool) pool!.RecycleGO(gameObject.name, transform, true);
        if (agent) agent!.isStopped = true;

        if (UnitType == UnitType.Player && uId != 0 && !isSummoner) CardBookkeeping();

        if (!FightSceneUI.Ins && !isSummoner)
        {
            if (UnitType == UnitType.Enemy) Messenger.Broadcast(MessengerEvent.ON_UNIT_ENEMY_DIE);
            else if (UnitType == UnitType.Player) Messenger.Broadcast(MessengerEvent.ON_UNIT_PLAYER_DIE);
        }
        if (UnitType == UnitType.ThirdSide) return;
        if (UnitType == UnitType.Enemy) GameModel.Instance.KillCount++;
    }

    /// <summary>
    /// The pool copies this unit's hits, death, components and skills will ask for (its range ring, its death effect,
    /// what it summons, a shield's drop, one of each effect its skills name), made while the unit is placed rather
    /// than in the fight.
    /// </summary>
    void PrepareFightCopies(MonsterData row)
    {
        var pool = GamePool.Ins;
        // Once per model and pool: a model placed again (a group rebuilt in placement) still has its copies waiting.
        if (!pool || _preparedIn == pool) return;
        _preparedIn = pool;
        pool!.Prepare(UnitType == UnitType.Player ? DeathFxPlayer : DeathFxOther, GamePool.PoolType.Prefab, 1);
        // The ring a hit can leave is the unit's own once made; a unit back from the pool still has it.
        if (!SkillRangeFx) pool.Prepare(SkillRangeName, GamePool.PoolType.Prefab, 1);
        for (var i = 0; i < unitComponents.Count; i++) unitComponents[i].PrepareCopies(pool);
        if (string.IsNullOrEmpty(row.Skills)) return;
        // One of each effect a skill row names, two of the strike's:
        // a projectile or area stays out for its flight or life and a while after, past the skill's cooldown. Bad
        // entries are logged when the unit starts, not here.
        foreach (var entry in row.Skills.Split(';'))
        {
            if (!int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) continue;
            if (id == Skill_Passive_103.ID) Skill_Passive_103.PrepareSummons(pool, row);
            var skill = RefSkillConfigList.Instance.Get(id);
            if (skill == null) continue;
            pool.Prepare(skill.SkillCastObjName, GamePool.PoolType.Prefab, 1);
            pool.Prepare(skill.SkillAttackObjName, GamePool.PoolType.Prefab, 2);
            pool.Prepare(skill.SkillHitEffectObjName, GamePool.PoolType.Prefab, 1);
        }
    }

    /// <summary>
    /// What the model's last unit may have left on it, when it comes back from the pool: confusion and its marker, a
    /// stand order, the attack flag, a death callback of its last owner, a flash still running. It starts as a
    /// newly made unit does.
    /// </summary>
    void ForgetLastLife()
    {
        confusing = false;
        confuseTime = 0f;
        confusingTiming = 0f;
        // Off the model at once: the marker is only destroyed at the end of the frame.
        if (confuseFx) confuseFx!.transform.SetParent(null, false);
        StopConfuseFx();
        waitForStand = false;
        isAttack = false;
        deathCallback = null;
        deathCenterPosition = Vector3.zero;
        // The flash halves are stopped before the colours are written; a punch still playing ends at rest by itself.
        if (shaderColorTweener != null) shaderColorTweener.Kill();
        if (shaderColorTweener2 != null) shaderColorTweener2.Kill();
    }

    public void RegisterOnDeathCallback(Action<int> callback) => deathCallback += callback;

    public void RefreshUnitSpeed()
    {
        var row = MonsterData;
        if (row != null) MoveSpeed = row.NavSpeed * SpeedChangeValue;
        if (animator) animator!.speed = SpeedChangeValue;
    }

    public void SetDestination(Vector3 des, bool fade)
    {
        destinationDst = des;
        desFade = fade;
        if (!fade && agent) agent!.destination = des;
    }

    public void SetRotation(Vector3 forward, bool fade)
    {
        rotationDst = forward;
        transform.rotation = Quaternion.LookRotation(forward);
    }

    /// <summary>Confuses the unit for <paramref name="time"/> seconds; a new confusion restarts the clock.</summary>
    public void HandleConfuse(float time)
    {
        confusingTiming = 0f;
        confusing = true;
        confuseTime = time;
        PlayConfuseFx();
    }

    public void SetBool(string name, bool value)
    {
        if (animator) animator!.SetBool(name, value);
    }

    /// <summary>FightUnit's cell bookkeeping at a player unit's death: the card leaves only with its last living unit.</summary>
    void CardBookkeeping()
    {
        var card = fightUnit;
        if (card == null) return;
        var registry = RoomDataManager.Ins;
        var others = false;
        if (registry)
            foreach (var u in registry!.unitDic[UnitType.Player])
                if (u != this && u.fightUnit == card && !u.Dead)
                {
                    others = true;
                    break;
                }
        if (others)
        {
            if (groupIndex >= 0 && groupIndex < card.HPs.Count) card.HPs[groupIndex] = 0f;
            return;
        }
        var ui = FightSceneUI.Ins;
        if (ui) ui!.MoveTeamToCemetery(uId);
    }

    void ShowFloatingNumber(int damage)
    {
        if (!GameConfig.Instance.战斗测试工具) return;
        ShowFloatingBlood(damage);
    }

    void ConfuseLogic()
    {
        if (Dead || !confusing) return;
        confusingTiming += EngineTime.deltaTime;
        if (confusingTiming < confuseTime) return;
        StopConfuseFx();
        confusing = false;
        confusingTiming = 0f;
    }

    void SetDestinationLogic()
    {
        if (!desFade || !agent) return;
        var t = Mathf.Clamp01(desFadeSpeed * EngineTime.deltaTime);
        var from = agent!.destination;
        agent.destination = new Vector3(
            Mathf.Lerp(from.x, destinationDst.x, t),
            Mathf.Lerp(from.y, destinationDst.y, t),
            Mathf.Lerp(from.z, destinationDst.z, t));
    }

    partial void ClearRuntime()
    {
        if (buffSystem != null) buffSystem.EndAll();
        unitComponents.Clear();
        DisForCurrentTarget = NoTargetDistance;
        maxAlliesPerEnemy = 1;
        if (agent) agent!.enabled = false;
        if (baseCollider) baseCollider!.enabled = false;
        SpeedUpValue = 0f;
        SpeedDownValue = 0f;
        skillComponent = null;
        currentTarget = null;
        aiSystem = null;
        buffSystem = null;
        Array.Clear(UnitState);
        ForgetIdlePunch();
    }

    public override void OnDestroy() => KillLookTweens();

    /// <summary>The row's skill ids, only to be read; entries that are not integers are skipped with a log.</summary>
    static int[] SkillIds(MonsterData? row)
    {
        if (row == null || string.IsNullOrEmpty(row.Skills)) return Array.Empty<int>();
        if (BattleCells.SkillIds.TryGet(row.Skills, out var known)) return known;
        var parts = row.Skills.Split(';');
        var ids = new List<int>(parts.Length);
        var clean = true;
        foreach (var part in parts)
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) ids.Add(id);
            else
            {
                Log.Error("技能配置不是整数，已跳过: " + row.ID + " \"" + part + "\"");
                clean = false;
            }
        }
        if (clean) BattleCells.SkillIds.Keep(row.Skills, ids);
        return ids.ToArray();
    }

    /// <summary>Takes an HP bar when the fight scene has its UI; filled by the battle HUD.</summary>
    partial void AttachHud();

    /// <summary>Shows the HP bar at battle start; filled by the battle HUD.</summary>
    partial void ShowHud();

    /// <summary>The developer floating number of a hit; filled by the battle HUD.</summary>
    partial void ShowFloatingBlood(int damage);
}
