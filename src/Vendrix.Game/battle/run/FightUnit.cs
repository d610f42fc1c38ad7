namespace Vendrix.Battle;

/// <summary>One card of the run, least form: what the battle units and the hub read. The run record fills it.</summary>
public class FightUnit
{
    public int uid;
    public int Id;
    public int Star = 1;
    public int Pos = -1;
    public CardType CardType;
    public int Level;
    public List<float> HPs = new();
    public bool savedHpByOver;
    public List<AdvancePropertyData> AdvancePropertys = new();
}
