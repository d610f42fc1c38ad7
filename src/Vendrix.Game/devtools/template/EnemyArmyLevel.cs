namespace Vendrix.DevTools.Template;

/// <summary>One level of the template: the coins it starts with and the scene it plays in.</summary>
public class EnemyArmyLevel
{
    public int gridSize;
    public List<string> units = new();
    public int playerCoins;
    public string scene = "";
}
