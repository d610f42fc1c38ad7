/*
 * Sets up the tables, player state and hooks that the chest tests share. Random numbers come from
 * the Draws queue through a scripted source, and task records are collected in Counts instead of
 * going to their usual receiver. A derived test queues its draws in the order the opening consumes
 * them, then opens a chest. Dispose detaches the random source before the base class cleans up.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Platform;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Guide;

namespace Vendrix.Game.Tests.Home.Chests;

/// <summary>
/// The shop chests' world: chest rows of chapters 1 and 2 (a shelf row costing 65, a first-free one, a map row),
/// unit cards of quality 3 and 5 and a skill card of each, the guide switch on with guides 3 and 601 in the table
/// and not passed, every season-pass count written down, and draws scripted by <see cref="Draws"/>.
/// </summary>
public abstract class ChestFixture : DialogFixture
{
    /// <summary>
    /// The queue object itself is given to the random source, so draws added after construction are
    /// seen. Each is a fraction from 0 up to 1 and is used up in the order queued.
    /// </summary>
    protected readonly Queue<float> Draws = new();
    /// <summary>
    /// One "type:amount" entry per record, such as "OpenChest_Total:1"; the condition is left out.
    /// </summary>
    protected readonly List<string> Counts = new();

    protected ChestFixture()
    {
        LoadLanguage((1010, "Not enough"), (2000011, "Free"), (40021, "Holds {0} cards"), (40024, "{0} card"), (2050, "Common"),
            (2053, "Epic"), (2054, "Legendary"), (2052, "Rare"), (160011, "Wooden"), (40036, "NEW!"), (2013, "Gold"), (1054, "Diamonds"),
            (40033, " stats"), (40034, "+"), (501, "Knight"), (502, "Golem"), (503, "Fireball"), (504, "Frost"), (2085, "You got"),
            (2018, "Open"), (1107, "Back"));
        // Ids 4 and 6 are units, 10003 and 10005 below are skills. Each quality thus has one unit
        // and one skill, and a card id tells which kind was drawn.
        Load(RefMonsterList.Instance, """
            [{"ID":4,"NameKey":501,"Quality":3,"CastCoin":2,"InitialLevel":1},
             {"ID":6,"NameKey":502,"Quality":5,"CastCoin":4,"InitialLevel":1}]
            """);
        Load(RefSkillConfigList.Instance, """
            [{"ID":10003,"NameKey":503,"Quality":3,"InitialLevel":1},
             {"ID":10005,"NameKey":504,"Quality":5,"InitialLevel":1}]
            """);
        Load(RefShopChestConfigList.Instance, """
            [{"ID":11,"Mark":"wood","Name":160011,"Type":1,"ChestId":1,"Chapter":1,"QualityCount":"3_3|4_1","BestRate":50,"ChangeCardCount":4,"RewardCoinNum":100,"CostDiamond":65},
             {"ID":12,"Mark":"free","Name":160011,"Type":1,"ChestId":2,"Chapter":1,"QualityCount":"3_2|3_5","BestRate":100,"ChangeCardCount":7,"RewardCoinNum":300,"CostDiamond":210,"FirstFree":1},
             {"ID":21,"Mark":"later","Name":160011,"Type":1,"ChestId":1,"Chapter":2,"QualityCount":"3_3","BestRate":0,"RewardCoinNum":200,"CostDiamond":70},
             {"ID":901,"Mark":"map","Name":160011,"Type":0,"ChestId":1,"Chapter":1,"QualityCount":"3_1","BestRate":0,"RewardCoinNum":150,"CostDiamond":0},
             {"ID":902,"Mark":"dear","Name":160011,"Type":0,"ChestId":1,"Chapter":1,"QualityCount":"3_1","BestRate":0,"RewardCoinNum":150,"CostDiamond":30}]
            """);
        Load(RefGuideConfigList.Instance, """
            [{"ID":1,"LargeId":3,"BattleGuide":1},{"ID":2,"LargeId":601,"BattleGuide":1}]
            """);
        Vendrix.Data.DevSwitches.GameConfig.Instance.引导开关 = true;
        PlayerData.Instance.CurrentLevel = 1;
        DataEvents.BroadcastTaskRecord = (type, condition, amount) => Counts.Add(type + ":" + amount);
        EngineRandom.UseSource(new ScriptedDraws(Draws));
    }

    public override void Dispose()
    {
        EngineRandom.UseSource(null);
        base.Dispose();
    }

    /// <summary>
    /// The id must be one of the rows loaded above; the null-forgiving mark hides a miss until the
    /// row is used.
    /// </summary>
    protected static ShopChestConfigData Chest(int id) => RefShopChestConfigList.Instance.Get(id)!;

    protected static void InGuide(int largeId) => GuideManager.Instance.SetGuidingIdForTests(largeId);

    /// <summary>
    /// Adds the guide to the passed ones without calling a save.
    /// </summary>
    protected static void PassGuide(int largeId) => GuideData.Instance.PassGuideIds.Add(largeId);
}
