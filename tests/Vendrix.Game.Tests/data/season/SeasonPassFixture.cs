/*
 * Sets up the tables, the clock zone, the network time and the player that the season tests share,
 * on top of EconomyFixture. The constructor does this before a test first opens the pass. OpenPass
 * then takes the pass through Init, network answer and posted work, and hands it over with empty
 * event and analytics lists.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Season;

/// <summary>
/// Season tasks (kill, skill kill, continuous chests, a legendary ring, a skill trigger), three special tasks,
/// pass levels 0 to 3 at 100 points each, the pass open from level 3 and a level-3 player, in UTC+8.
/// </summary>
public abstract class SeasonPassFixture : EconomyFixture
{
    protected readonly FakeNetworkTime Net = new();
    protected static readonly TimeZoneInfo Utc8 = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    protected SeasonPassFixture()
    {
        Clock.LocalZone = Utc8;
        SeasonPass.NetworkTime = () => Net;
        // The limit equals the player level set at the end of the constructor, so the pass is just
        // open. A test that lowers the level to 2 closes it.
        GlobalSetting.Loader = () => new GlobalSetting
        {
            Level_Limits = new[] { new GlobalSetting.FuncLimit { FuncName = "SeasonPass", Level = 3 } },
        };
        // Group 1 supplies the season tasks and group 2 the special ones, while the group 3 row
        // must not show up in either. In a Value such as 2|10005 the first part is the count to
        // reach and the second the parameter a broadcast must match.
        Load(RefTaskList.Instance, """
            [{"Id":1,"Group":1,"Type":11,"Value":"10","Rewards":"50"},
             {"Id":2,"Group":1,"Type":15,"Value":"5","Rewards":"30"},
             {"Id":3,"Group":1,"Type":10,"Value":"3","Rewards":"40"},
             {"Id":4,"Group":1,"Type":7,"Value":"1|5","Rewards":"220"},
             {"Id":6,"Group":1,"Type":14,"Value":"2|10005","Rewards":"20"},
             {"Id":101,"Group":2,"Type":13,"Value":"1","Rewards":"10"},
             {"Id":102,"Group":2,"Type":12,"Value":"100","Rewards":"20"},
             {"Id":103,"Group":2,"Type":3,"Value":"1","Rewards":"30"},
             {"Id":301,"Group":3,"Type":0,"Value":"3600|5","Rewards":"900"}]
            """);
        Load(RefSeasonPassList.Instance, """
            [{"ID":0,"Points":0,"FreeReward":900,"Reward":901},
             {"ID":1,"Points":100,"FreeReward":900,"Reward":901},
             {"ID":2,"Points":100,"FreeReward":900,"Reward":901},
             {"ID":3,"Points":100,"FreeReward":900,"Reward":901}]
            """);
        // Reward 900 pays 10 gold and 901 pays 5 diamonds, so the currency that changes tells
        // which track was paid.
        Load(RefRewardList.Instance, """
            [{"ID":900,"RewardType":1,"RewardParam":"10"},{"ID":901,"RewardType":2,"RewardParam":"5"}]
            """);
        PlayerData.Instance.Level = 3;
    }

    /// <summary>A UTC+8 wall time as UTC.</summary>
    protected static DateTime Beijing(int year, int month, int day, int hour, int minute) =>
        new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc).AddHours(-8);

    protected static long Unix(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The pass, started for the menu scene with the network time known.</summary>
    protected SeasonPass OpenPass(DateTime networkUtc)
    {
        var pass = SeasonPass.Instance;
        pass.Init();
        // The answer reaches only receivers that are already registered, so it has to follow Init.
        Net.Answer(networkUtc);
        RunPosted();
        Events.Clear();
        Analytics.Clear();
        return pass;
    }

    /// <summary>
    /// Prints Id:Num:Status with the special task first. Status is 0 while a task runs, 1 when it
    /// can be claimed and 2 once claimed.
    /// </summary>
    protected static string TaskStates(SeasonPass pass) =>
        string.Join(" ", new[] { pass.SpecialTask }.Concat(pass.Tasks).Select(t => $"{t.Id}:{t.Num}:{t.Status}"));
}
