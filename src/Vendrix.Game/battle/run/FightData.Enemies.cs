using Vendrix.Map;

namespace Vendrix.Battle;

public partial class FightData
{
    /// <summary>
    /// The enemy team of the coming battle: the one stored on the map cell of the hero's last route step in the
    /// chapter of the running chapter row. Drops the first battle id still to fight, and saves.
    /// </summary>
    public List<FightUnit> GenerateEnemies()
    {
        if (Battle.Count > 0) Battle.RemoveAt(0);
        var level = GameControl.Instance.LevelData;
        var chapter = level == null ? 0 : level.Level;
        Enemies = GameControl.Instance.NewRandomEnemyFightUnits(chapter, MapHeroHook.GetLastRouteIndex());
        var testHero = GameConfig.Instance.敌方战斗测试英雄;
        if (testHero > 0)
        {
            foreach (var enemy in Enemies) enemy.Id = testHero;
        }
        Save();
        return Enemies;
    }
}
