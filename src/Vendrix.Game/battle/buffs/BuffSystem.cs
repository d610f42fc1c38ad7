namespace Vendrix.Battle;

/// <summary>
/// A started unit's buffs: the gate for new ones, the per-frame step and the strongest-value queries.
/// </summary>
public class BuffSystem
{
    public Unit curUnit;
    public readonly List<BuffBase> buffList = new();
    public readonly Dictionary<BuffType, List<BuffBase>> buffDict = new();

    // Copies a pass walks, so it survives buffs leaving the list; kept, as the pass runs every frame.
    readonly List<BuffBase> _updatePass = new();
    readonly List<BuffBase> _endPass = new();

    public BuffSystem(Unit unit) => curUnit = unit;

    /// <summary>The gate: nothing after the battle; unstoppable or invincible units refuse control, frozen ones numbness.</summary>
    public void Add(List<BuffBase> b)
    {
        var over = GameMode_Base.IsOver;
        foreach (var buff in b)
        {
            if (over || Refuses(buff.buffData.buffType))
            {
                buff.Refuse();
                continue;
            }
            Add(buff);
        }
    }

    public void Add(BuffBase b)
    {
        buffList.Add(b);
        var type = b.buffData.buffType;
        if (!buffDict.TryGetValue(type, out var list))
        {
            list = new List<BuffBase>();
            buffDict[type] = list;
        }
        list.Add(b);
    }

    public void Remove(BuffBase b)
    {
        buffList.Remove(b);
        if (buffDict.TryGetValue(b.buffData.buffType, out var list)) list.Remove(b);
    }

    public void Update()
    {
        _updatePass.Clear();
        _updatePass.AddRange(buffList);
        for (var i = 0; i < _updatePass.Count; i++) _updatePass[i].BuffUpdate();
        _updatePass.Clear();
    }

    public void EndAll()
    {
        _endPass.Clear();
        _endPass.AddRange(buffList);
        for (var i = 0; i < _endPass.Count; i++) _endPass[i].BuffEnd();
        _endPass.Clear();
    }

    public List<BuffBase>? GetTypeList(BuffType type) => buffDict.TryGetValue(type, out var list) ? list : null;

    public float GetTypeListMaxMainValue(BuffType type)
    {
        var max = 0f;
        if (!buffDict.TryGetValue(type, out var list)) return max;
        foreach (var buff in list)
            if (buff.buffData.buffMainValue > max) max = buff.buffData.buffMainValue;
        return max;
    }

    bool Refuses(BuffType type)
    {
        var state = curUnit.UnitState;
        var control = type is BuffType.SlowDown or BuffType.Freeze or BuffType.Push or BuffType.Numbness;
        if (control && (state[(int)UnitStateType.Unstoppable] > 0 || state[(int)UnitStateType.Invincible] > 0)) return true;
        return type == BuffType.Numbness && state[(int)UnitStateType.Freeze] > 0;
    }
}
