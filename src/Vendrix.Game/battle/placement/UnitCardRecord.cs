namespace Vendrix.Battle;

/// <summary>A card of the free-placement bar.</summary>
public class UnitCardRecord
{
    public int cardID;
    public int starNum;
    public MonsterData? monsterData;
}
