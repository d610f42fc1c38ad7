namespace Vendrix.Battle;

/// <summary>A unit's buffs in force, minimal form: the gate, the frame step and the ends.</summary>
public class BuffSystem
{
    public readonly Unit curUnit;
    public readonly List<BuffBase> buffList = new();

    public BuffSystem(Unit unit) => curUnit = unit;

    /// <summary>The gate for new buffs: nothing while the battle is over.</summary>
    public void Add(List<BuffBase> b)
    {
        var mode = GameMode_Base.Ins;
        if (mode != null && mode.battleState == BattleState.Over) return;
        for (var i = 0; i < b.Count; i++) Add(b[i]);
    }

    public void Add(BuffBase b) => buffList.Add(b);

    public void Remove(BuffBase b) => buffList.Remove(b);

    public void Update()
    {
        for (var i = 0; i < buffList.Count; i++)
        {
            var buff = buffList[i];
            buff.BuffUpdate();
            // An ended buff left the list; step back so the next one is not skipped.
            if (i < buffList.Count && buffList[i] != buff) i--;
        }
    }

    public void EndAll()
    {
        while (buffList.Count > 0) buffList[^1].BuffEnd();
    }
}
