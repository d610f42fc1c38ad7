namespace Vendrix.Battle;

/// <summary>The unit's plug-in components: built from its row at spawn, called at each step of its life.</summary>
public partial class Unit
{
    /// <summary>True when every component allows the skill (asked in order, stopping at the first refusal).</summary>
    public bool UnitComsSkillCondition(int _skillid)
    {
        foreach (var com in unitComponents)
            if (!com.SkillCondition(_skillid)) return false;
        return true;
    }

    void UnitComsInit()
    {
        var row = MonsterData;
        unitComponents.Clear();
        if (row == null) return;
        UnitComponentManager.Ins.AddComs(this, Split(row.UnitComs), Split(row.UnitComsParam), unitComponents);
        foreach (var com in unitComponents) com.ComponentStart();
    }

    void UnitComsUpdate()
    {
        for (var i = 0; i < unitComponents.Count; i++) unitComponents[i].ComponentUpdate();
    }

    /// <summary>Shows the hit to each component in order; true when one took the damage over (the walk stops there).</summary>
    bool UnitComsOnHit(int damage, Unit? from)
    {
        for (var i = 0; i < unitComponents.Count; i++)
        {
            var com = unitComponents[i];
            com.ComponentOnHit(damage, from);
            if (com.TakeOverDamageCalculate) return true;
        }
        return false;
    }

    /// <summary>The death delay: the largest a component asks for, in seconds, from 0.</summary>
    float UnitComsOnDeath()
    {
        var delay = 0f;
        for (var i = 0; i < unitComponents.Count; i++)
        {
            var d = unitComponents[i].ComponentOnDeath();
            if (d > delay) delay = d;
        }
        return delay;
    }

    /// <summary>A component cell's entries, only to be read: splitting says nothing, so every text is kept.</summary>
    static string[] Split(string? cell)
    {
        if (string.IsNullOrEmpty(cell)) return Array.Empty<string>();
        if (BattleCells.ComponentEntries.TryGet(cell, out var known)) return known;
        var entries = cell.Split(';');
        BattleCells.ComponentEntries.Keep(cell, entries);
        return entries;
    }
}
