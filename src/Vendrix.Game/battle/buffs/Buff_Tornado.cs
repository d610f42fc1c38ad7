/*
 * Each frame the unit is moved toward a remembered centre that follows the record's attackGo.
 * BuffSystem's gate does not count this kind as control, so being unstoppable or invincible does
 * not keep it off.
 */
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>Pulls the unit toward the tornado object at its value in units per second.</summary>
public class Buff_Tornado : BuffBase
{
    public Vector3 _dir;
    public Vector3 _velocity;
    public Vector3 _centerPos;

    public override void BuffStart() => State(UnitStateType.Tornado)++;

    public override void BuffAction()
    {
        var go = buffData.attackGo;
        // A missing or inactive object no longer updates the centre, so the pull goes on toward
        // the last place stored.
        if (go && go!.activeInHierarchy) _centerPos = go.transform.position;
        var t = belongUnit.transform;
        var pos = t.position;
        _dir = (_centerPos - pos).normalized;
        var step = buffData.buffMainValue * EngineTime.deltaTime;
        _velocity = _dir * step;
        float dx = _centerPos.x - pos.x, dz = _centerPos.z - pos.z;
        if (dx * dx + dz * dz > step) t.position = pos + _velocity;
        else t.position = _centerPos;
    }

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(UnitStateType.Tornado)--;
    }
}
