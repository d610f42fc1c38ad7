using Vendrix.Data.Records;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>
/// One card of a run: a unit (or skill) with its stars, its grid cell while on the team, its level, the HP of each
/// member of its unit group and its run-bonus properties.
/// </summary>
public class FightUnit
{
    // The last uid handed out in this launch; raised above the saved cards when the run record loads.
    static int uniqueId;

    public int uid;
    public int Id;
    public int Star = 1;
    public int Pos = -1;
    public CardType CardType;
    public int Level;
    public List<float> HPs = new();
    public bool savedHpByOver;
    public List<AdvancePropertyData> AdvancePropertys = new();

    // For the record reader: a loaded card keeps its stored uid and takes no counter value.
    public FightUnit()
    {
    }

    public FightUnit(int Id, int Star, int level, CardType cardType) => Issue(Id, Star, level, cardType);

    // A uid from the counter at this call.
    FightUnit Issue(int Id, int Star, int level, CardType cardType)
    {
        uid = ++uniqueId;
        this.Id = Id;
        this.Star = Star;
        Level = level;
        CardType = cardType;
        ResetHps();
        return this;
    }

    public int UId => uid;

    public float AllHps
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < HPs.Count; i++) sum += HPs[i];
            return sum;
        }
    }

    /// <summary>Full HP for every member of a unit card's group; no entries for a skill card or a unit without a row.</summary>
    public void ResetHps()
    {
        HPs.Clear();
        if (CardType != CardType.Monster) return;
        var row = RefMonsterList.Instance.Get(Id);
        if (row == null)
        {
            Log.Warning("card " + uid + ": no monster row " + Id + ", it keeps no HP");
            return;
        }
        var full = CommonFunction.GetPropertyValue(row.Hp, Level, Star, 0.1f);
        for (var i = 0; i < row.GroupNum; i++) HPs.Add(full);
    }

    /// <summary>Keeps the members' HPs of a won battle for the next one.</summary>
    public void SaveHpsByOver(List<float> hps)
    {
        HPs = new List<float>(hps);
        savedHpByOver = true;
    }

    public void SetAdvancePropertyValue(UnitAdvancePropertyType type, float value)
    {
        AdvancePropertyData? entry = null;
        for (var i = 0; i < AdvancePropertys.Count && entry == null; i++)
            if (AdvancePropertys[i].Type == type) entry = AdvancePropertys[i];
        if (entry == null) AdvancePropertys.Add(new AdvancePropertyData { Type = type, Value = value });
        else entry.Value = value;
    }

    public float GetAdvancePropertyValue(UnitAdvancePropertyType type)
    {
        for (var i = 0; i < AdvancePropertys.Count; i++)
            if (AdvancePropertys[i].Type == type) return AdvancePropertys[i].Value;
        return 0f;
    }

    /// <summary>Makes the next new card's uid larger than <paramref name="uid"/>.</summary>
    internal static void KeepUidsAbove(int uid)
    {
        if (uid > uniqueId) uniqueId = uid;
    }

    internal static void ResetForTests() => uniqueId = 0;
}
