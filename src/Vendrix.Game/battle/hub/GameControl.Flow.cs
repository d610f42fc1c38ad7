using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Map;
using Vendrix.UI.Common;

namespace Vendrix.Battle;

/// <summary>The hand-over from a map cell to its battle, and the run day of a map row.</summary>
public partial class GameControl
{
    /// <summary>
    /// Enters the battle of a map encounter: chapter, day and stage of the run record, the encounter's cell and
    /// monster, the map camera's depth, then the game without energy cost. Nothing is saved here.
    /// </summary>
    public void MapMainToBattle(Vector2Int cell, int monsterId)
    {
        UiSound.Play(AudioManager.Sound_Click);
        var chapter = MapRoleData.Instance.RoleChapter;
        var run = FightData.Instance;
        run.Level = chapter;
        run.Day = GetDayByMapGrid(cell);
        StageConfigData = new StageConfigData { Rate = 1f };
        ToBattleNextStep = cell;
        ToBattleChapter = chapter;
        MonsterIdByReadyBattle = monsterId;
        var cam = Camera.main;
        if (cam) OldMapCameraPos = cam!.transform.localPosition.z;
        var boot = SingletonManager.Ins;
        if (boot) boot!.EnterGame(false);
    }

    /// <summary>The run day of a map row: row 0 is day 1, row 47 day 20, halves to even.</summary>
    public int GetDayByMapGrid(Vector2Int cell)
    {
        if (paramA == -999f)
        {
            paramA = 0.40425533f;
            paramB = 1f;
        }
        return Mathf.RoundToInt(paramA * cell.y + paramB);
    }
}
