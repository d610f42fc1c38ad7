using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Records;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Data.Skills;

/// <summary>
/// The master skills the player owns, each with its level and spare copies, and the ones placed in use. Every
/// player owns the first three; they are kept as the last three entries.
/// </summary>
public class PlayerSkill : BasePrefData<PlayerSkill>
{
    public static readonly int[] StartingSkills = { 10001, 10002, 10003 };

    public List<int> Used = new();
    public List<CardData.Info> Data = new();

    /// <summary>Adds the starting skills in memory only: they reach the store with the next save.</summary>
    protected override void OnLoad()
    {
        base.OnLoad();
        for (var i = 0; i < StartingSkills.Length; i++) Add(StartingSkills[i], 0);
    }

    public bool Exist(int id) => Find(id) != null;

    /// <summary>The entry of that id; for a skill not owned, a new level-0 entry that is not added.</summary>
    public CardData.Info Get(int id) => Find(id) ?? new CardData.Info(id, 0, 0);

    /// <summary>The starting level of the skill's quality; the stored level is not consulted.</summary>
    public int GetLevel(int id)
    {
        var row = RefSkillConfigList.Instance.Get(id);
        return row == null ? 0 : row.InitialLevel;
    }

    /// <summary>Adds copies, owning the skill at its starting level when new; the entry moves to the end. Does not save.</summary>
    public void Add(int id, int num)
    {
        var entry = Find(id);
        if (entry == null)
        {
            var row = RefSkillConfigList.Instance.Get(id);
            entry = new CardData.Info(id, row == null ? 0 : row.InitialLevel, 0);
        }
        entry.Num += num;
        MoveLast(entry);
    }

    /// <summary>
    /// One level up for the gold and copies of the current level, then saves. False, nothing changed, when the
    /// player cannot pay, or when the upgrade table has no step for that level and quality: no free levels past it.
    /// </summary>
    public bool Upgrade(SkillConfigData data)
    {
        var entry = Get(data.ID);
        var table = RefUpgradeConfigList.Instance;
        if (data.Quality < 2 || data.Quality > 5 || table.Get(entry.Lv + 1) == null) return false;
        var gold = table.GetCost(entry.Lv, data.Quality, UpgradeParms.Gold);
        var cards = table.GetCost(entry.Lv, data.Quality, UpgradeParms.Card);
        if (PlayerData.Instance.Gold < gold || entry.Num < cards) return false;

        CommonFunction.ProcessingPlayerGold(gold, false, Vector3.zero, null, "升级卡牌", false);
        entry.Lv += 1;
        entry.Num -= cards;
        MoveLast(entry);
        Save();
        return true;
    }

    public void SetUsed(List<int> value) => Used = value;

    CardData.Info? Find(int id)
    {
        for (var i = 0; i < Data.Count; i++)
            if (Data[i].Id == id) return Data[i];
        return null;
    }

    void MoveLast(CardData.Info entry)
    {
        Data.Remove(entry);
        Data.Add(entry);
    }
}
