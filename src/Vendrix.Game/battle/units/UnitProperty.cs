namespace Vendrix.Battle;

/// <summary>
/// A battle unit's combat numbers: levelled HP times the stat rate, the member's saved HP, and the card's run-bonus
/// properties, of which only <see cref="UnitAdvancePropertyType.MaxHp"/> changes the numbers.
/// </summary>
public class UnitProperty
{
    public FightUnit? fightUnit;
    public MonsterData? monsterData;
    public float rate = 1f;
    public float maxHp;
    public float curHp;
    public Dictionary<UnitAdvancePropertyType, float> advancePropertys = new();
    public bool isConfuse;
    public bool HideSelected;

    public FightUnit? FightUnit => fightUnit;

    public void Init(FightUnit card, MonsterData row, float rate, int groupIndex)
    {
        HideSelected = false;
        fightUnit = card;
        monsterData = row;
        this.rate = rate;
        var full = LevelledHp() * rate;
        maxHp = full;
        curHp = full;
        // A member with no saved entry keeps full HP; placement never spawns it anyway.
        if (card.savedHpByOver && groupIndex >= 0 && groupIndex < card.HPs.Count) curHp = card.HPs[groupIndex];
        advancePropertys.Clear();
        foreach (var p in card.AdvancePropertys) SetAdvancePropertyValue(p.Type, p.Value);
        // A card upgraded at home mid-run is healed against its new level; the unit never starts above its maximum.
        if (curHp > maxHp) curHp = maxHp;
    }

    public void SetAdvancePropertyValue(UnitAdvancePropertyType type, float value)
    {
        advancePropertys[type] = value;
        RefreshByAdvancePropertyType(type);
    }

    public float GetAdvancePropertyValue(UnitAdvancePropertyType type)
        => advancePropertys.TryGetValue(type, out var v) ? v : 0f;

    /// <summary>Full HP from the level, star and rate, without run bonuses.</summary>
    public void SetHpMax()
    {
        maxHp = LevelledHp() * rate;
        curHp = maxHp;
    }

    public void SetFixedHp(float hp, bool advance)
    {
        if (hp > maxHp && !advance) maxHp = hp;
        curHp = hp;
    }

    void RefreshByAdvancePropertyType(UnitAdvancePropertyType type)
    {
        if (type != UnitAdvancePropertyType.MaxHp) return;
        var old = maxHp;
        maxHp = old * (1f + GetAdvancePropertyValue(type));
        if (curHp > maxHp || curHp == old) curHp = maxHp;
    }

    float LevelledHp()
    {
        if (monsterData == null || fightUnit == null) return 0f;
        return CommonFunction.GetPropertyValue((float)monsterData.Hp, fightUnit.Level, fightUnit.Star, 0.1f);
    }
}
