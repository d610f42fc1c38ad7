using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>Where a free-placement group stands: its cell's axes, its row and star, its members' positions.</summary>
public class UnitGroupRecord
{
    public int groupID;
    public int placeX;
    public int placeY;
    public MonsterData? monsterData;
    public int starNum;
    public List<Vector3> posList = new();

    public string groupTypeID => (monsterData == null ? 0 : monsterData.ID) + "|" + starNum;
}
