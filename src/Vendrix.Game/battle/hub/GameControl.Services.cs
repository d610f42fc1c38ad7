using Vendrix.Engine.Mathematics;
using Vendrix.Map;

namespace Vendrix.Battle;

// Least form of the hub services the chapter map calls: the run reset and the tutorial's click ban.
public partial class GameControl
{
    /// <summary>The penultimate cell of the hero's last walk into an encounter; the hero's walk writes it.</summary>
    public Vector2Int ToBattleLastSecondStep;

    /// <summary>Ends a run: the hero's run flags, the map ban, the run record and model, then the chapter's map.</summary>
    public void ResetGameData()
    {
        var role = MapRoleData.Instance;
        role.FirstRandomCard = true;
        role.HasPopGoToWarPanel = false;
        banMapOperating = false;
        OldMapCameraPos = 0f;
        FightData.Instance.Clear();
        GameModel.Instance.Reset();
        BattleResultType = BattleResultType.None;
        ClearChapterMapData();
    }

    /// <summary>The chapter map's part of the run reset; the chapter map fills it.</summary>
    partial void ClearChapterMapData();

    /// <summary>The tutorial's lock: only one map cell may be clicked, and the map does not slide.</summary>
    public void BanGameClick(Vector2Int gridIndex)
    {
        GuideMapGrid = gridIndex;
        banMapSliding = true;
    }

    public void AllowGameClick()
    {
        GuideMapGrid = new Vector2Int(-1, -1);
        banMapSliding = false;
    }
}
