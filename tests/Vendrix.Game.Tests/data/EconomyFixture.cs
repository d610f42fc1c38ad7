/*
 * Gives tests a known economy and turns the hub's reward hooks into recorders. The base
 * constructors run first, resetting tables and records and starting the engine, so the rows loaded
 * here go into empty tables. A derived constructor runs last and may call Load again to give a
 * table rows of its own. State() joins player, bag, cards and recorded hub calls into one line, so
 * a test can compare everything a grant touched at once.
 */
using Vendrix.Data.Bag;
using Vendrix.Data.Cards;
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data;

/// <summary>
/// A small economy: three unit cards (1 collectable and owned, 2 not collectable, 3 of quality 1), three skills
/// (10001, 10002 owned, and the unit skill 5), upgrade steps to level 3 for qualities 2 and 3, a few pieces of
/// equipment, levels 1 to 3, one run bonus and the toast texts. A level-1 player with nothing.
/// </summary>
public abstract class EconomyFixture : RecordFixture
{
    /// <summary>
    /// Hub calls as text in the order they came; a run bonus with id 42 reads "bonus 42".
    /// </summary>
    protected readonly List<string> Hub = new();

    protected EconomyFixture()
    {
        LoadLanguage((1010, "Not enough"), (2100, "No energy"), (501, "Knight"), (502, "Golem"), (503, "Fireball"), (504, "Frost"));
        // A row's Id is the level reached and the column suffix is the card's quality. Card 1, of
        // quality 2, goes from level 1 to 2 for Cards2=2 and Gold2=100 and gains EXP2=10.
        Load(RefUpgradeConfigList.Instance, """
            [{"Id":1,"Cards2":1,"Cards3":1,"Cards4":1,"Cards5":1},
             {"Id":2,"Cards2":2,"Cards3":4,"Gold2":100,"Gold3":200,"EXP2":10,"EXP3":20},
             {"Id":3,"Cards2":4,"Cards3":8,"Gold2":300,"Gold3":600,"EXP2":30,"EXP3":60}]
            """);
        Load(RefMonsterList.Instance, """
            [{"ID":1,"NameKey":501,"Quality":2,"CastCoin":3,"Own":1},
             {"ID":2,"NameKey":502,"Quality":3,"CastCoin":0,"Own":0},
             {"ID":3,"NameKey":502,"Quality":1,"CastCoin":1,"Own":0}]
            """);
        Load(RefSkillConfigList.Instance, """
            [{"ID":5,"Quality":1,"Own":1},
             {"ID":10001,"NameKey":503,"Quality":2,"Own":0},
             {"ID":10002,"NameKey":504,"Quality":3,"Own":1}]
            """);
        Load(RefEquipList.Instance, """
            [{"Id":10001,"TypeString":"SubWeapon","Quality":1,"MaxLevel":5,"IconName":"shield"},
             {"Id":20004,"TypeString":"Weapon","Quality":2,"MaxLevel":2,"IconName":"sword","Attack":10},
             {"Id":30005,"TypeString":"Ring","Quality":5,"MaxLevel":3,"IconName":"ring"},
             {"Id":31004,"TypeString":"Armor","Quality":3,"MaxLevel":3},
             {"Id":3001,"TypeString":"Material","Quality":1,"IconName":"ore"}]
            """);
        Load(RefLevelUpList.Instance, """[{"Id":1,"LvlUpExp":100},{"Id":2,"LvlUpExp":200},{"Id":3,"LvlUpExp":0}]""");
        Load(RefFettersConfigList.Instance, """[{"ID":5,"Quality":1,"GameEventId":42}]""");

        DataHub.OpenChestReward = type => Hub.Add("chest " + type);
        DataHub.OpenNewChest = (entries, prefab, mark) => Hub.Add($"newchest {entries.Count} {prefab} {mark}");
        DataHub.AddRunBonus = id => Hub.Add("bonus " + id);
        PlayerData.Instance.Level = 1;
    }

    /// <summary>Everything a grant can change, in one line.</summary>
    protected string State()
    {
        var p = PlayerData.Instance;
        // An entry with a Number above zero shows its count, any other its level: four of 3001
        // give "3001x4".
        var bag = string.Join(" ", PlayerBag.Instance.Data.Select(i => i.Id + "x" + (i.Number > 0 ? i.Number : i.Level)));
        // Cards without spare copies are left out, so a starting card shows up only once a copy
        // arrives.
        var cards = string.Join(" ", CardData.Instance.Data.Where(c => c.Num > 0).Select(c => $"{c.Id}:{c.Lv}:{c.Num}"));
        return $"gold={p.Gold} dia={p.Diamond} energy={p.Energy} exp={p.Level}/{p.Exp} keys={p.ChestKey_1}/{p.ChestKey_2} "
            + $"bag=[{bag}] cards=[{cards}] hub=[{string.Join(" ", Hub)}]";
    }

    /// <summary>
    /// The form of param depends on the type: Equip takes a plain id such as "20004", Card takes id
    /// and count, as in "1_3".
    /// </summary>
    protected static RewardData Row(RewardType type, string param, string prefab = "") =>
        new() { ID = 900, RewardType = (int)type, RewardParam = param, Prefab = prefab };
}
