using Vendrix.Data.Records;

namespace Vendrix.Battle;

/// <summary>
/// The saved record of one run, minimal form: the chapter and day, and the battle entry's start that hands the
/// chapter row to the hub. The run's cards, bonuses, stages and events come with the run record.
/// </summary>
public class FightData : BasePrefData<FightData>
{
    public int Level = 1;
    public int Day;

    /// <summary>Prepares a battle entry (not saved here).</summary>
    public void Init()
    {
        var fixedDay = GameConfig.Instance.指定天数;
        if (fixedDay > 0) Day = fixedDay;
        GameControl.Instance.LevelData = RefLevelConfigList.Instance.Get(Level);
    }
}
