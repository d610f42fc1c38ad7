using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// One buff as granted: its kind, giver, time and strength. One record may be shared by the buffs that one grant puts
/// on several units.
/// </summary>
public class BuffData
{
    public BuffType buffType;
    public Unit? fromUnit;
    public float buffTime;
    public float buffIttTime;
    public float buffMainValue;
    public DamageType damageType;
    public string buffEffectName = "";
    public GameObject? attackGo;
}
