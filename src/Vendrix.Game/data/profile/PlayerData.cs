using Vendrix.Framework;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Data.Bag;
using Vendrix.Data.Links;

namespace Vendrix.Data.Profile;

/// <summary>
/// The player profile: identity, dates, currencies, level and experience, energy, shop and chest counters, tutorial
/// and chapter progress, and the equipment worn. Fields are the stored members, in this order.
/// </summary>
public partial class PlayerData : BasePrefData<PlayerData>, IChapterProgress
{
    public string Uid = "";
    public long RegisterDate;
    public long LoginDate;
    public long BuyEnergyDate;
    public int BuyEnergyCount;
    public int LoginNum;
    public int LoginNumGlobal;
    public long LoginDataGlobal;
    public long Gold;
    public int Diamond;
    public int Level;
    public int Exp;
    public int Energy;
    public long EnergyCounter;
    public int Energy_AdCount;
    public long EnergyAdCounter;
    public int DiamondChestCount;
    public long DiamondChestTime;
    public int FreeGoldChestCount;
    public long FreeGoldChestTime;
    public int EpicChestCount;
    public long EpicChestTime;
    public int EpicChestGuarant;
    public int ChestKey_1;
    public int ChestKey_2;
    public int HandGuideLevel;
    public bool IsUnLockChest;
    public int CurrentLevel;
    public int LastReward;
    public bool GameClear;
    public int EndlessCount;
    public long EndlessTime;
    public int ReviveFree;
    public List<Equip> Equips = new();
    public SkillJson[] HasLearnSkill = Array.Empty<SkillJson>();

    /// <summary>One worn piece: the slot ("Weapon_1", ...) and the bag entry's uid.</summary>
    public class Equip
    {
        public string Pos = "";
        public long Uid;
    }

    public class SkillJson
    {
        public bool IsCombineSkill;
        public string SkillId = "";

        public SkillJson()
        {
        }

        public SkillJson(string skillId, bool isCombineSkill)
        {
            SkillId = skillId;
            IsCombineSkill = isCombineSkill;
        }
    }

    bool IChapterProgress.GameClear
    {
        get => GameClear;
        set => GameClear = value;
    }

    int IChapterProgress.CurrentLevel => CurrentLevel;

    public override void Save(bool third = false) => base.Save(third);

    /// <summary>A negative balance is kept as read (spends refuse it); it is worth a line, once.</summary>
    protected override void OnLoad()
    {
        if (Gold < 0 || Diamond < 0 || Energy < 0)
            Engine.Core.Log.Once(Engine.Core.LogLevel.Warning, "negative-balance",
                "the profile holds a negative balance (gold " + Gold + ", diamonds " + Diamond + ", energy " + Energy + "); kept as read");
    }

    /// <summary>A damaged profile starts over as a new player's, with the full energy a first start gets.</summary>
    protected override void OnDamaged(string keptAs)
    {
        Energy = Battle.GameControl.Instance.EnergyCtrl.MaxEnergy;
        PlayerNotices.Tell(Key, PlayerNotices.ProfileDamagedText, keptAs);
    }

    /// <summary>Fills a new player's profile and saves it, with the bag of its two starting pieces.</summary>
    public void SetDefault()
    {
        Uid = DataDevice.UniqueId();
        Diamond = 0;
        Gold = 0;
        var config = GameConfig.Instance;
        if (config.新号测试宝石 > 0) Diamond = config.新号测试宝石;
        if (config.新号测试金币 > 0) Gold = config.新号测试金币;
        Level = 1;
        Exp = 0;

        var bag = PlayerBag.Instance;
        UseEquip(nameof(EquipType.SubWeapon) + "_1", 1);
        bag.AddEquip(1, 10001, 1, false);
        UseEquip(nameof(EquipType.Weapon) + "_1", 2);
        bag.AddEquip(2, 20004, 1, false);

        CurrentLevel = 1;
        RegisterDate = CommonFunction.GetLongTime(DeviceClock.UtcNow);
        LoginDate = 0;
        LoginNum = 0;
        GameSettings.SystemLanguage = DataDevice.Language();

        Save();
        bag.Save();
    }

    /// <summary>
    /// Adds experience, rising as many levels as it pays for. A level without a row, or whose row asks for no
    /// experience, is the top: the experience stays there. The levels reached are written with the experience, in
    /// one write, so their rewards can never be lost or paid twice.
    /// </summary>
    public void AddExp(int addExp) => Prefs.Batch(() => RaiseExp(addExp));

    void RaiseExp(int addExp)
    {
        var before = Exp;
        var total = addExp + Exp;
        while (true)
        {
            var row = RefLevelUpList.Instance.Get(Level);
            if (row == null || row.LvlUpExp <= 0 || total < row.LvlUpExp) break;
            var oldLevel = Level;
            before = Exp;
            Level += 1;
            Exp = 0;
            DataHub.OnLevelUp(oldLevel, Level, before, row.LvlUpExp);
            total -= row.LvlUpExp;
        }
        Exp = total;
        DataHub.OnExpChanged(Level, before, Exp);
        Save();
    }

    /// <summary>Takes off what is worn at the slot, then wears the uid there when it is above 0. Does not save.</summary>
    public void UseEquip(string pos, long uid)
    {
        Equips.RemoveAll(e => e.Pos == pos);
        if (uid > 0) Equips.Add(new Equip { Pos = pos, Uid = uid });
    }

    public bool IsEquiped(long uid) => Equips.Exists(e => e.Uid == uid);

    /// <summary>On the slot wearing the old uid: takes it off (new uid 0 or less) or wears the new one; saves.</summary>
    public void ExchangeEquip(long oldUid, long newUid)
    {
        var worn = Equips.Find(e => e.Uid == oldUid);
        if (worn != null)
        {
            if (newUid <= 0) Equips.Remove(worn);
            else worn.Uid = newUid;
        }
        Save();
    }

    public string GetEquipPart(long uid) => Equips.Find(e => e.Uid == uid)?.Pos ?? "";

    public long GetEquipUid(string pos) => Equips.Find(e => e.Pos == pos)?.Uid ?? 0;
}
