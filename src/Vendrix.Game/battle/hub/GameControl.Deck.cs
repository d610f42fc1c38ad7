using Vendrix.Map;

namespace Vendrix.Battle;

/// <summary>Go-to-war deck sizes: two more than the chapter, 3 to 8 cards.</summary>
public partial class GameControl
{
    /// <summary>The deck size reached: from the highest chapter the hero has reached.</summary>
    public int MaxGoToWarCount => GetGoToWarCount(MapRoleData.Instance.RoleMaxChapter);

    public int GetGoToWarCount(int chapter) => Math.Clamp(chapter + 2, 3, 8);
}
