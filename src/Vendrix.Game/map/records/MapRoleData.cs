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

    public int GetMaxChapterId() => RoleMaxChapter;
}
