using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Storage;
using Vendrix.Framework;

namespace Vendrix.Data.Cards;

/// <summary>
/// The player's card collection: unit cards (ids below 10001) and skill cards (above 10000), each with its level
/// (0: not owned) and the spare copies that pay for upgrades. Entries keep the order they were added, except that an
/// upgraded card moves to the end.
/// </summary>
public partial class CardData : BasePrefData<CardData>
{
    public const int LastUnitCardId = 10000;

    public List<Info> Data = new();

    /// <summary>Adds every card owned from the start that is not owned yet, then saves.</summary>
    protected override void OnLoad()
    {
        foreach (var row in RefMonsterList.Instance.refList)
            if (row.Own == 1 && Get(row.ID).Lv == 0) Data.Add(new Info(row.ID, row.InitialLevel, 0));
        foreach (var row in RefSkillConfigList.Instance.refList)
            if (row.Own == 1 && Get(row.ID).Lv == 0) Data.Add(new Info(row.ID, row.InitialLevel, 0));
        GameConfig.Instance.TestCard();
        Save();
    }

    public static bool IsUnitCard(int id) => id <= LastUnitCardId;

    /// <summary>The entry of that id; for a card not in the list, a new unowned entry that is not added.</summary>
    public Info Get(int id) => Data.Find(info => info.Id == id) ?? new Info(id, 0, 0);

    /// <summary>Adds copies, making the card owned at its starting level; false (nothing stored) when it cannot be collected.</summary>
    public bool AddNum(int id, int number)
    {
        var entry = Get(id);
        if (entry.Lv > 0)
        {
            entry.Num += number;
        }
        else
        {
            int level;
            if (IsUnitCard(id))
            {
                var unit = RefMonsterList.Instance.Get(id);
                if (unit == null || unit.CastCoin == 0) return false;
                level = unit.InitialLevel;
            }
            else
            {
                var skill = RefSkillConfigList.Instance.Get(id);
                if (skill == null) return false;
                level = skill.InitialLevel;
            }
            entry.Num = number;
            entry.Lv = level;
            Data.Add(entry);
        }
        Save();
        return true;
    }

    /// <summary>
    /// Raises a card one level for the gold and copies of the level reached, then grants that level's experience.
    /// False, with nothing changed, when the player cannot pay, or when the upgrade table has no step for that
    /// level and quality: past the last step a card does not rise for free.
    /// </summary>
    public bool Upgrade(int id)
    {
        var quality = QualityOf(id);
        var entry = Get(id);
        var table = RefUpgradeConfigList.Instance;
        if (quality < 2 || quality > 5 || table.Get(entry.Lv + 1) == null) return false;

        var gold = table.GetCost(entry.Lv, quality, UpgradeParms.Gold);
        var copies = table.GetCost(entry.Lv, quality, UpgradeParms.Card);
        if (PlayerData.Instance.Gold < gold || entry.Num < copies) return false;

        // Gold, the card and the experience reach the store together: a stop half-way keeps none of them.
        Prefs.Batch(() =>
        {
            CommonFunction.ProcessingPlayerGold(gold, false, Vector3.zero, null, "升级卡牌", false);
            entry.Lv += 1;
            entry.Num -= copies;
            Data.RemoveAll(info => info.Id == id);
            Data.Add(entry);
            Save();

            var exp = table.GetCost(entry.Lv - 1, quality, UpgradeParms.Exp);
            var reward = new RewardData { RewardType = (int)RewardType.Exp, RewardParam = exp.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            CommonFunction.AddNewReward(reward, 1, null, "升级卡牌");
        });
        return true;
    }

    static int QualityOf(int id)
    {
        if (IsUnitCard(id))
        {
            var unit = RefMonsterList.Instance.Get(id);
            return unit == null ? 0 : unit.Quality;
        }
        var skill = RefSkillConfigList.Instance.Get(id);
        return skill == null ? 0 : skill.Quality;
    }

    /// <summary>One card entry.</summary>
    public partial class Info
    {
        public int Id;
        public int Lv;
        public int Num;

        public Info()
        {
        }

        public Info(int id, int lv, int num)
        {
            Id = id;
            Lv = lv;
            Num = num;
        }
    }
}
