using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Skills;
using Vendrix.Data.Tables;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.Panels;
using Vendrix.UI.Dialogs;
using Vendrix.Data.TimeTasks;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The home loop as a new player plays it, by presses only, on a real data folder and a fake wall clock: what the
/// road earns is spent on the home pages, and after every step the top bar reads as the records hold and the store
/// holds them as they are in memory (<see cref="HomeLoop.Agree"/>).
/// </summary>
public sealed class HomeLoopFlowTests : GameTestBase
{
    static PlayerData Profile => PlayerData.Instance;

    static int Pieces => CardData.Instance.Data.Sum(c => c.Num);

    [Fact]
    public void The_road_s_winnings_buy_a_chest_a_card_pack_an_upgrade_and_energy_after_a_lost_road_ends_the_run()
    {
        // Develop mode lets the losing road make its enemy unbeatable.
        using var loop = HomeLoop.Start(develop: true);
        Assert.Equal(BattleResultType.VictoryStage, loop.Road());
        loop.Agree("the first road");
        var gold = Profile.Gold;
        Assert.True(gold > 0, "a won fight pays gold");
        Assert.Equal(BattleResultType.VictoryStage, loop.Road());
        loop.Agree("the second road");
        Assert.True(Profile.Gold > gold, "the second win paid no gold");
        // A lost road ends the run. Its battle's bar carries one button per skill card of the run's bag, at the
        // collection's level (the skills in use are the spell page's own).
        var bar = new List<(int Id, int Level)>();
        var carried = new List<int>();
        var result = loop.Road(lose: true, at: step =>
        {
            if (step != RoadSteps.Battle) return;
            carried.AddRange(FightData.Instance.UnitBag.Where(c => c.CardType == CardType.Skill).Select(c => c.Id));
            bar.AddRange(FightSceneUI.Ins!.console!.skillButtons.Where(b => b && b.gameObject.activeSelf).Select(b => (b.skillID, b.Lv)));
        });
        Assert.True(result is BattleResultType.DefeatCanRevive or BattleResultType.DefeatGlobal, "the losing road ended " + result);
        Assert.Equal(carried, bar.Select(b => b.Id));
        Assert.All(bar, b => Assert.Equal(Math.Max(CardData.Instance.Get(b.Id).Lv, RefSkillConfigList.Instance.Get(b.Id)!.InitialLevel), b.Level));
        loop.Agree("the lost road");
        Assert.Empty(FightData.Instance.AllUnits);

        // The shelf's first chest, bought with the day's free diamonds: paid, recorded and its cards held, once.
        var diamonds = Profile.Diamond;
        loop.Steps("free-diamonds,free-diamonds,free-diamonds", _ => loop.Clock.Advance(TimeSpan.FromSeconds(FreeDiamondRule.CoolSeconds)));
        Assert.Equal(diamonds + 3 * FreeDiamondRule.Amount, Profile.Diamond);
        var (pieces, chests) = (Pieces, Vendrix.Data.Shop.DailyShopData.Instance.ShopChestIds.Count);
        diamonds = Profile.Diamond;
        loop.Steps("chest-buy:0");
        var price = diamonds - Profile.Diamond;
        Assert.True(price > 0, "the chest cost nothing");
        Assert.Equal(chests + 1, Vendrix.Data.Shop.DailyShopData.Instance.ShopChestIds.Count);
        Assert.True(Pieces > pieces, "the chest gave no card");

        // Gold won buys a card pack and, with its copies, a unit card's level.
        gold = Profile.Gold;
        loop.Steps("deal-pack");
        Assert.True(Profile.Gold < gold, "the pack cost no gold");
        var levels = UnitLevels();
        gold = Profile.Gold;
        loop.Steps("card-upgrade");
        Assert.Equal(levels + 1, UnitLevels());
        Assert.True(Profile.Gold < gold, "the upgrade cost no gold");

        var energy = Profile.Energy;
        diamonds = Profile.Diamond;
        loop.Steps("energy-buy");
        Assert.Equal((energy + WndAddEnergy.ByDiamond, diamonds - 50, 1), (Profile.Energy, Profile.Diamond, Profile.BuyEnergyCount));

        // A master skill in the second slot, kept by the store and shown by its slot.
        loop.Steps("skill-equip");
        var used = PlayerSkill.Instance.Used;
        Assert.True(used.Count > 1 && used[1] != 0, "no skill in the second slot");
        Assert.Equal(used[1], WndSkill.Instance.mono!.itemSlots[1].ShownId);
        var saved = SavedRunCheck.Of(loop.DataDir, SavedRunCheck.MonsterIds()).Record<PlayerSkill>("PlayerSkill");
        Assert.Equal(used, saved!.Used);

    }

    static int UnitLevels() => CardData.Instance.Data.Where(c => CardData.IsUnitCard(c.Id)).Sum(c => c.Lv);

    [Fact]
    public void Levels_claim_the_pass_the_next_day_s_sign_in_and_a_task_and_the_settings_relabel_every_label()
    {
        using var loop = HomeLoop.Start(develop: true, give: "exp:1500");
        // The experience given as a reward is: each level is presented once and its rewards granted once.
        loop.Steps("sign-in");
        var level = Profile.Level;
        Assert.True(level > SeasonPass.UnlockLevel, "level " + level);
        Assert.Equal(Enumerable.Range(2, level - 1), loop.LevelsShown);
        var rewards = Enumerable.Range(2, level - 1).SelectMany(lv => RefLevelUpList.Instance.Get(lv)!.RewardIds.Split('|', StringSplitOptions.RemoveEmptyEntries))
            .Select(id => RefRewardList.Instance.Get(int.Parse(id))!).ToList();
        long Paid(RewardType type) => rewards.Where(r => r.RewardType == (int)type).Sum(r => long.Parse(r.RewardParam));
        var granted = HomeLoop.LevelRewardsGranted();
        Assert.Equal((Paid(RewardType.Gold), Paid(RewardType.Diamond)), (granted.GetValueOrDefault("金币"), granted.GetValueOrDefault("宝石")));
        Assert.Equal(rewards.Count, HomeLoop.LevelRewardGrants());

        // The level's gold finished a pass task; its points and the free track of the level reached.
        var gold = Profile.Gold;
        loop.Steps("pass-task,pass-free");
        Assert.Contains(SeasonPass.Instance.Tasks, t => t.Status == 2);
        Assert.NotEmpty(SeasonPass.Instance.FreeRcv);
        Assert.True(Profile.Gold > gold, "the free track's level paid nothing");

        // The next morning: the second day of the sign-in, and a timed task started and received once it is done.
        loop.NextDay();
        var (day, diamonds) = (Profile.LoginNum, Profile.Diamond);
        loop.Steps("sign-in,task-start");
        Assert.Equal(day + 1, Profile.LoginNum);
        Assert.True(Profile.Diamond > diamonds, "the second day paid nothing");
        var task = TimeTaskData.Instance.Data.Single(t => t.Time > 0);
        loop.Clock.Advance(TimeSpan.FromSeconds(task.Time - Vendrix.Home.SignInRule.Now + 1));
        (gold, diamonds) = (Profile.Gold, Profile.Diamond);
        loop.Steps("task-receive");
        Assert.True(Profile.Gold > gold || Profile.Diamond > diamonds, "the task paid nothing");

        // Every label of the menu that read Chinese reads English after the settings' switch.
        loop.Steps("settings-lang:Chinese");
        var chinese = HomeLoop.ShownLabels().Where(l => HomeLoop.HasChinese(l.text)).ToList();
        Assert.NotEmpty(chinese);
        loop.Steps("settings-lang:English");
        var still = chinese.Where(l => l && l.gameObject.activeInHierarchy && HomeLoop.HasChinese(l.text)).Select(l => RoadTargets.PathOf(l.gameObject) + ": " + l.text).ToList();
        Assert.True(still.Count == 0, "labels still in Chinese:\n" + string.Join("\n", still));
    }
}
