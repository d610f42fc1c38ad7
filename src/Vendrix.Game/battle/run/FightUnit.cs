namespace Vendrix.Battle;

/// <summary>
/// A unit card of the run, minimal form: what a battle unit reads of its card (monster id, star, level).
/// The run state fills the rest (uid, cell, HPs, advance properties).
/// </summary>
public class FightUnit
{
    public int uid;
    public int Id;
    public int Star = 1;
    public int Pos = -1;
    public int Level = 1;

    public FightUnit()
    {
    }

    public FightUnit(int id, int star, int level)
    {
        Id = id;
        Star = star;
        Level = level;
    }
}
