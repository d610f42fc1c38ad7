using Vendrix.Engine.Core;

namespace Vendrix.Battle;

public partial class FightData
{
    /// <summary>
    /// The enemies of the run event at <paramref name="index"/>: its own when it has some, else a team generated from
    /// its battle (a type-0 event takes the next battle id of the run) on the chapter's coin x day and enemy count,
    /// kept on the event and saved. An index without an event, or a type-0 event when no battle is left, gives no
    /// team and one log line.
    /// </summary>
    public List<FightUnit> GetEnemies(int index)
    {
        if (index < 0 || index >= Events.Count)
        {
            Log.Warning("GetEnemies: no run event " + index);
            return new List<FightUnit>();
        }
        var e = Events[index];
        if (e.Units.Count > 0) return e.Units;
        var battleId = e.Id;
        if (e.Type == 0)
        {
            if (Battle.Count == 0)
            {
                Log.Warning("GetEnemies: run event " + index + " takes the next battle, but none is left; no team");
                return e.Units;
            }
            battleId = Battle[0];
            Battle.RemoveAt(0);
        }
        var chapter = GameControl.Instance.LevelData;
        e.Units = FightUnitExt.Generate(battleId, chapter == null ? 0 : chapter.Coin * Day, chapter == null ? 0 : chapter.EnemyCount);
        Save();
        return e.Units;
    }
}
