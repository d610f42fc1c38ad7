using Vendrix.Framework;
using Vendrix.Data.Links;
using Vendrix.Data.Season;
using Vendrix.Engine.Core;

namespace Vendrix.Data.Bag;

/// <summary>
/// The player's equipment pieces (one entry each, with its own uid and level) and item stacks (one entry per item id),
/// the pieces not yet looked at, and whether the equipment tab is open.
/// </summary>
public class PlayerBag : BasePrefData<PlayerBag>
{
    public bool IsUnlock;
    public List<Item> Data = new();
    public List<long> NewFlags = new();

    public class Item
    {
        public long Uid;
        public int Id;
        public int Level;
        public string Attr = "";
        public string Effect = "";
        public int Number;
    }

    /// <summary>
    /// A uid for a new entry: the current Unix milliseconds, or one above the largest uid in the bag when that is
    /// not later, so that two grants in one millisecond keep both pieces.
    /// </summary>
    public long NewUid()
    {
        var uid = CommonFunction.GetNowLongTime();
        foreach (var item in Data)
            if (item.Uid >= uid) uid = item.Uid + 1;
        return uid;
    }

    /// <summary>Adds a piece; a uid already in the bag is ignored. Does not save.</summary>
    public void AddEquip(long uid, int equipId, int lvl, bool newFlag)
    {
        if (Get(uid) != null) return;
        Data.Add(new Item { Uid = uid, Id = equipId, Level = lvl, Number = 0 });
        if (!newFlag) return;

        var row = RefEquipList.Instance.Get(equipId);
        if (row != null)
        {
            var type = row.EquipType switch
            {
                EquipType.Ring or EquipType.Necklace or EquipType.Bracelet => SeasonPass.TaskType.GetRing,
                EquipType.Armor => SeasonPass.TaskType.GetArmor,
                _ => SeasonPass.TaskType.GetWeapon,
            };
            SeasonPass.Broadcast(type, row.Quality.ToString(), 1);
            var report = row.Quality switch
            {
                3 => "Equip_Uncommon_Count",
                4 => "Equip_Epic_Count",
                5 => "Equip_Legendary_Count",
                _ => null,
            };
            if (report != null) DataAnalytics.Report(report, "1");
        }
        SetNewEquipFlag(uid, true);
    }

    /// <summary>Marks or unmarks a piece as new and refreshes the badge; the first call opens the tab. Does not save.</summary>
    public void SetNewEquipFlag(long uid, bool add)
    {
        if (!IsUnlock)
        {
            IsUnlock = true;
            DataEvents.BroadcastText(MessengerEvent.UnlockScrollButton, "Equip");
        }
        if (NewFlags.Contains(uid))
        {
            if (add) return;
            NewFlags.Remove(uid);
        }
        else
        {
            if (!add) return;
            NewFlags.Add(uid);
        }
        DataEvents.BroadcastText(MessengerEvent.RefreshRedDot_Equip, NewFlags.Count > 0 ? "New" : "");
    }

    public bool CheckNewEquipFlag(long uid) => NewFlags.Contains(uid);

    public void ClearNewFlag() => NewFlags.Clear();

    /// <summary>Raises a piece one level and saves; null for an unknown uid, a piece without a row, or the top level.</summary>
    public EquipInfo? UpgradeEquip(long uid)
    {
        var item = Get(uid);
        if (item == null) return null;
        var row = RefEquipList.Instance.Get(item.Id);
        if (row == null)
        {
            Log.Error("no equipment row " + item.Id + " for bag entry " + uid);
            return null;
        }
        if (item.Level >= row.MaxLevel)
        {
            Log.Error("装备超过最大等级");
            return null;
        }
        item.Level += 1;
        Save();
        return new EquipInfo(item, row);
    }

    /// <summary>Removes every entry with that uid. Does not save.</summary>
    public void Remove(long uid) => Data.RemoveAll(item => item.Uid == uid);

    public Item? Get(long uid) => Data.Find(item => item.Uid == uid);

    /// <summary>Sets the stack of an item id, making one when there is none. Does not save.</summary>
    public void Set(int id, int num)
    {
        var stack = Data.Find(item => item.Id == id);
        if (stack != null)
        {
            stack.Number = num;
            return;
        }
        Data.Add(new Item { Uid = NewUid(), Id = id, Number = num });
    }

    public int GetCount(int id)
    {
        var count = 0;
        foreach (var item in Data)
            if (item.Id == id) count += item.Number;
        return count;
    }
}
