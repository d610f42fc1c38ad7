using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>The enemy team stored on a map cell; the first entry is the one the map shows.</summary>
public class BattleMonsterDatas
{
    public Vector2Int Index;
    public List<BattleMonsterData> Datas = new();
}
