using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// A card on the battlefield: its members in formation, the cell it stands on and its star marker. The members
/// become the group's children only while the group is carried.
/// </summary>
public class UnitGroupBase : Behaviour
{
    public const float DemoCharacterAlpha = 0.6f;

    public int GroupID;
    public int Star;
    public MonsterData? MonsterData;
    public SinglePlace? belongPlace;

    /// <summary>The star badge over the group (a grid group's is made with the group).</summary>
    public Behaviour? starMono;

    public List<Unit> groups = new();

    /// <summary>Makes every member a child of the group, keeping where it stands, so they move together.</summary>
    public void GatherUnits()
    {
        foreach (var unit in groups)
        {
            if (unit) unit.transform.SetParent(transform, true);
        }
    }

    /// <summary>Gives every member back to the battle mode's object, keeping where it stands.</summary>
    public void SeparateUnits()
    {
        var mode = GameMode_Base.Ins;
        var parent = mode == null ? null : mode.transform;
        foreach (var unit in groups)
        {
            if (unit) unit.transform.SetParent(parent, true);
        }
    }

    public void SetPlace(SinglePlace place) => belongPlace = place;

    public void SetUnitVisable(bool visible)
    {
        if (starMono) starMono!.gameObject.SetActive(visible);
        foreach (var unit in groups)
        {
            if (unit) unit.gameObject.SetActive(visible);
        }
    }

    public void DestoryStarMono()
    {
        if (starMono) Destroy(starMono!.gameObject);
        starMono = null;
    }
}
