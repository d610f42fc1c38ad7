using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>One hex cell of a chapter map. The ground and element records come with the chapter map.</summary>
public class MapGridData
{
    public int Id;
    public Vector2Int Index;

    /// <summary>The enemy team of a monster or boss event; absent elsewhere.</summary>
    public BattleMonsterDatas? Monster;
}
