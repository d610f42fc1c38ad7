using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>Pushes the unit away from the pushing object (or its giver) by its value every frame.</summary>
public class Buff_Push : BuffBase
{
    public Vector3 dir;

    public override void BuffStart()
    {
        var go = buffData.attackGo;
        var from = buffData.fromUnit;
        if (go) dir = (belongUnit.transform.position - go!.transform.position).normalized;
        else if (from) dir = (belongUnit.transform.position - from!.transform.position).normalized;
        else dir = Vector3.zero;
        State(UnitStateType.ForceMove)++;
    }

    public override void BuffAction() => belongUnit.transform.position += dir * buffData.buffMainValue;

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(UnitStateType.ForceMove)--;
    }
}
