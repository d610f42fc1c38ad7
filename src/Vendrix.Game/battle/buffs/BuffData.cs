using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>One buff record: kind, giver, duration and strength.</summary>
public class BuffData
{
    public BuffType buffType;
    public Unit? fromUnit;
    public float buffTime;
    public float buffIttTime;
    public float buffMainValue;
    public int damageType;
    public string buffEffectName = "";
    public GameObject? attackGo;
}
