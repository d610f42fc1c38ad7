/*
 * Describes one chapter as a table row, and derives from it the name in the current language and
 * the run's list of battles.
 */
using Vendrix.Data.Parsing;

namespace Vendrix.Data.Tables;

/// <summary>One chapter.</summary>
public partial class LevelConfigData
{
    public int Level;
    public string NamezhCN = "";
    public string Name = "";
    public string Res = "";
    public string Model = "";
    public string Icon = "";
    public string BgColor = "";
    public string Rewards = "";
    public int Coin;
    public string TeamConfig = "";
    public int EventCount;
    public string BattleConfig = "";
    public int EnemyLevel;
    public int EnemyCount;
    public int EnergyCost;
    public string MapGrid = "";

    public string LocalName => RefDataLinks.IsEnglish ? Name : NamezhCN;

    /// <summary>Fills <paramref name="list"/> with the run's battle ids: each "id_count" entry gives the id count times.</summary>
    public void GetBattleConfig(List<int> list)
    {
        // The caller's list is reused, so earlier ids go first. If a later entry is malformed, the
        // ids added before it stay in the list when the exception leaves.
        list.Clear();
        try
        {
            // "101_2|205_1" fills the list with 101, 101, 205, in column order; a count of 0 adds
            // nothing.
            foreach (var entry in BattleConfig.Split('|'))
            {
                var numbers = ValueParseTool.ToInts(entry, '_');
                if (numbers.Length < 2) throw new CellFormatException(entry, "is not id_count");
                for (int i = 0; i < numbers[1]; i++) list.Add(numbers[0]);
            }
        }
        catch (CellFormatException e)
        {
            // Rethrown with the table, level and column, to point at the cell to correct.
            throw e.At("LevelConfig", Level, nameof(BattleConfig));
        }
    }
}
