using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>The hero's saved progress on the chapter maps: current and highest chapter, its cell and run flags.</summary>
public class MapRoleData : BasePrefData<MapRoleData>
{
    public int RoleChapter = 1;
    public int RoleMaxChapter = 1;
    public Vector2Int RolePos;
    public bool HasPopGoToWarPanel;
    public bool AutoSkill;
    public bool FirstRandomCard = true;
    public bool KillBoss;

    /// <summary>
    /// The chapter of a won fight whose reward is paid but whose cell the return to the map has not cleared yet;
    /// 0 when there is none. Saved with the reward, so a restart clears the cell instead of offering the fight.
    /// </summary>
    public int BeatenChapter;

    /// <summary>That fight's cell.</summary>
    public Vector2Int BeatenPos;

    /// <summary>Whether that fight was a boss: the rows beyond it are revealed when the cell is cleared.</summary>
    public bool BeatenBoss;

    public int GetMaxChapterId() => RoleMaxChapter;

    /// <summary>Notes a won fight's cell as beaten; the caller saves it together with the reward.</summary>
    public void MarkBeaten(int chapter, Vector2Int cell)
    {
        var grid = ChaptersMapData.Instance.GetMapData(chapter)?.GetGridData(cell);
        BeatenChapter = chapter;
        BeatenPos = cell;
        BeatenBoss = grid != null && grid.Event != null && grid.Event.EType == MapElemEventType.MapElemEventBoss;
    }

    /// <summary>True while a beaten cell of <paramref name="chapter"/> waits to be cleared.</summary>
    public bool HasBeaten(int chapter) => BeatenChapter != 0 && BeatenChapter == chapter;

    public void ClearBeaten()
    {
        BeatenChapter = 0;
        BeatenPos = default;
        BeatenBoss = false;
    }
}
