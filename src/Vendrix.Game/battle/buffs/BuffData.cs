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

    // Pooled records count their holders: the grant while it runs, and every buff that has not yet been released.
    internal int holders;
    internal bool pooled;
    // Records that follow a hit's effect have a pool of their own, apart from the grants' (made ahead for them).
    internal bool followsEffect;

    internal void ResetFields()
    {
        buffType = BuffType.NONE;
        fromUnit = null;
        buffTime = 0f;
        buffIttTime = 0f;
        buffMainValue = 0f;
        damageType = default;
        buffEffectName = "";
        attackGo = null;
        holders = 0;
    }
}
