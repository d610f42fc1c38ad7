namespace Vendrix.Battle;

/// <summary>One enemy of a map cell's team: monster id, star and the chapter it was made in.</summary>
public class BattleMonsterData
{
    public int Id;
    public int Star;
    public int Lv;
}
