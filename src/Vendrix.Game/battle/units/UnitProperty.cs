namespace Vendrix.Battle;

/// <summary>
/// A battle unit's stats, minimal form: HP, the stat rate and the target-hiding flag. The unit stats issue fills
/// it (levelled HP, saved HP, advance properties).
/// </summary>
public class UnitProperty
{
    public float rate = 1f;
    public float maxHp;
    public float curHp;
    public bool HideSelected;

    public void Init(float hp, float statRate)
    {
        rate = statRate;
        maxHp = hp;
        curHp = hp;
    }
}
