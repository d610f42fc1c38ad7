/*
 * Runs two clocks from the same frame time: _time decides when the part ends and _spawnTime when
 * the next call is due. Start fixes the centre, Action advances both clocks, and Call picks a
 * point, shows the effect and leaves the unit to a timer. End does not cancel that timer, so a
 * call made just before the end can still spawn its unit.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A master skill keeps calling player monsters at random points around its effect: at most one call a tick, each
/// showing the row's cast effect at once and spawning its unit 300 ms later while the battle still runs.
/// </summary>
public class SkillPart_CallMonster : SkillPartBase
{
    public const int SpawnDelayMs = 300;
    public const int EffectLifeMs = 2000;

    public float _range;
    public float _interval;
    public int _monsterId;
    public float _lifeTime;
    public float _time;
    public float _spawnTime;
    public Vector3 centerPoint;

    public SkillPart_CallMonster(SkillGroupBase _belongGroup, SkillPartConditionBase condition, int monsterId, float lifeTime, float interval, float range)
        : base(_belongGroup, condition)
    {
        _range = range;
        _interval = interval;
        _monsterId = monsterId;
        _lifeTime = lifeTime;
    }

    public override void Start()
    {
        var fx = belongGroup.FxGo;
        // Read once, so later movement of the effect does not shift the area.
        if (fx != null) centerPoint = fx.transform.position;
    }

    public override void Action()
    {
        _time += FrameTime;
        // Checked before the interval, so the last tick never calls: with a life of 5, an interval
        // of 1 and ticks of 0.25, calls come at 1, 2, 3 and 4.
        if (_lifeTime <= _time)
        {
            End();
            Broadcast(SkillGroupBase.LogicFinishKey);
            return;
        }
        // A negative _time holds back the first interval until it has risen above zero.
        if (_time <= 0f) return;
        _spawnTime += FrameTime;
        if (_spawnTime < _interval) return;
        // Subtracting keeps the surplus, so 1.25 against an interval of 1 leaves 0.25 for the next
        // call.
        _spawnTime -= _interval;
        Call();
    }

    void Call()
    {
        var disc = EngineRandom.insideUnitCircle * _range;
        // The disc is flat, so its y becomes the world z.
        var point = new Vector3(centerPoint.x + disc.x, 0f, centerPoint.z + disc.y);
        var bounds = MapBoundManager.Ins;
        if (bounds != null) point = bounds.Clamp(point);
        point.y = 0f;
        var row = belongGroup.skillConfigData;
        var fx = row == null ? null : SkillFx.Take(row.SkillCastObjName, true);
        if (fx != null)
        {
            fx.transform.position = point;
            fx.transform.rotation = Quaternion.Euler(0f, EngineRandom.Range(0, 360), 0f);
            SkillFx.RecycleLater(fx, EffectLifeMs);
        }
        var timers = TimerSystem.Inst;
        if (timers == null) return;
        var caster = Caster;
        // The level is fixed at the call, while the caster's rate and properties are read when the
        // timer fires.
        var level = Summons.CallLevel(belongGroup, _monsterId);
        var id = _monsterId;
        timers.AddTimer(SpawnDelayMs, () =>
        {
            if (!Summons.BattleRunning) return;
            CommonFunction.SummonSpawnUnit(UnitType.Player, id, 1, level, point, Summons.CallYaw, true,
                caster == null ? 1f : caster.unitProperty.rate, caster == null ? null : caster.unitProperty.advancePropertys, true);
        }, false);
    }
}
