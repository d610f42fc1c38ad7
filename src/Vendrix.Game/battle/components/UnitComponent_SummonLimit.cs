using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>Keeps the ids of a unit's living summons and stops the summon skill at ten.</summary>
public class UnitComponent_SummonLimit : UnitComponentBase
{
    public const int ID = 3;
    public const int LimitNum = 10;
    public const int SummonSkillId = 2002;

    public readonly List<int> summonList = new();

    public UnitComponent_SummonLimit(Unit unit) : base(unit)
    {
    }

    public void SummonAdd(int id)
    {
        if (summonList.Contains(id))
        {
            Log.Error("重复添加召唤物");
            return;
        }
        summonList.Add(id);
    }

    public void SummonDeath(int id) => summonList.Remove(id);

    public override bool SkillCondition(int skillId) => skillId != SummonSkillId || summonList.Count < LimitNum;
}
