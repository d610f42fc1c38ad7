/*
 * Sets up the season pass page for the tests derived from it: fixed time zone, fake network time,
 * small tables, and event hooks that both note an event and pass it on to the message bus. The
 * constructor loads the tables before it builds and binds the views, and Dispose resets the two
 * static screens. A test changes the record or the tables first, then calls Start to bind and open
 * the page, and ShowRewards when it needs the reward rows. Row, Claimable and LevelShown give the
 * tests short ways to reach the page's state.
 */
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;
using Vendrix.Data.Links;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Game.Tests.Data.Season;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Home;

/// <summary>
/// The season pass page built from its template over a small season: levels 0 to 7 at 100 points (a milestone chest
/// on level 5 of both tracks), five season tasks and a special one, the pass open from player level 3, a level-3
/// player, network time that answers only when told, in UTC+8. The record's events reach the bus as in the game.
/// </summary>
public abstract class SeasonPassPageFixture : DialogFixture
{
    /// <summary>
    /// A custom zone, so that local midnight does not depend on the machine running the tests.
    /// </summary>
    protected static readonly TimeZoneInfo Utc8 = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
    /// <summary>
    /// 04:00 UTC is 12:00 in the test zone, so the next local midnight is 12 hours away.
    /// </summary>
    protected static readonly DateTime Now = new DateTime(2024, 3, 10, 4, 0, 0, DateTimeKind.Utc);
    protected readonly FakeNetworkTime Net = new();
    /// <summary>
    /// Filled by the replaced ChestPreview.Open, which only notes the reward id and opens nothing.
    /// </summary>
    protected readonly List<string> Previews = new();
    protected WndSeasonPassMono View;
    protected readonly WndSeasonPassUnlockMono Unlock;

    protected SeasonPassPageFixture()
    {
        // The clock and the hooks are static, so they are set before any record or page can read
        // them.
        Clock.LocalZone = Utc8;
        SeasonPass.NetworkTime = () => Net;
        GlobalSetting.Loader = () => new GlobalSetting
        {
            Level_Limits = new[] { new GlobalSetting.FuncLimit { FuncName = "SeasonPass", Level = 3 } },
        };
        // Each hook notes the event in Events first and then sends it on, so a test can check the
        // event and the page still reacts to it.
        DataEvents.Broadcast = name =>
        {
            Events.Add(name);
            Messenger.Broadcast(name);
        };
        DataEvents.BroadcastText = (name, text) =>
        {
            Events.Add(name + ":" + text);
            Messenger<string>.Broadcast(name, text);
        };
        DataEvents.BroadcastInt = (name, value) =>
        {
            Events.Add(name + ":" + value);
            Messenger<int>.Broadcast(name, value);
        };
        // The level slider's event comes this way, its integers noted as one comma-separated text.
        DataEvents.BroadcastInts = (name, values) =>
        {
            Events.Add(name + ":" + string.Join(",", values));
            Messenger<int[]>.Broadcast(name, values);
        };
        DataHub.CheckRelicRedPoint = () => { };
        ChestPreview.Open = (reward, at) => Previews.Add("preview " + reward.ID);
        LoadLanguage((2110, "Season pass"), (2112, "Unlock"), (2113, "Ends in {0}"), (2116, "Points"), (2117, "Tasks"), (2118, "Rewards"),
            (2119, "Reward:"), (2120, "Claimed"), (2121, "Claim"), (2122, "Going"), (2123, "Lv{0}: {1}"), (2124, "Premium"), (2125, "Free"),
            (2302, "Locked"), (2044, "Close"), (40045, "Already unlocked"), (1010, "Not enough"), (2013, "Gold"), (1054, "Diamonds"),
            (150004, "Gold chest"), (2132, "{0}m"), (2133, "{0}s"), (2114, "{0}d {1}h"), (2115, "{0}h {1}m"));
        // Rewards are season points: task 3 gives 150, more than one level's 100. Five tasks are
        // in group 1 and one, 101, in group 2.
        Load(RefTaskList.Instance, """
            [{"Id":1,"Group":1,"Type":11,"Value":"10","Rewards":"50"},
             {"Id":2,"Group":1,"Type":15,"Value":"5","Rewards":"30"},
             {"Id":3,"Group":1,"Type":10,"Value":"3","Rewards":"150"},
             {"Id":4,"Group":1,"Type":7,"Value":"1|5","Rewards":"220"},
             {"Id":6,"Group":1,"Type":14,"Value":"2|10005","Rewards":"20"},
             {"Id":101,"Group":2,"Type":13,"Value":"1","Rewards":"10"}]
            """);
        // Eight rows make levels 0 to 7, so 7 is the top.
        LoadLevels(LevelRows(8));
        // 900 and 901 are the plain rewards of 10 gold and 5 diamonds; 910 and 911 are the chests
        // on level 5.
        Load(RefRewardList.Instance, """
            [{"ID":900,"RewardType":1,"RewardParam":"10","Name":2013,"Icon":"Main_Atlas|Icon_Gold"},
             {"ID":901,"RewardType":2,"RewardParam":"5","Name":1054,"Icon":"Main_Atlas|Icon_Diamond"},
             {"ID":910,"RewardType":10,"RewardParam":"1_EQUAL_500","Name":150004,"Icon":"ShopIcon_Atlas|Shop_Image_Chest_9"},
             {"ID":911,"RewardType":10,"RewardParam":"1_EQUAL_300","Name":150004,"Icon":"ShopIcon_Atlas|Shop_Image_Chest_6"}]
            """);
        // Just the level that the SeasonPass limit above asks for.
        PlayerData.Instance.Level = 3;
        // The screens are static singletons; whatever an earlier test left bound must go before
        // the new views are attached.
        WndSeasonPass.ResetForTests();
        WndSeasonPassUnlock.ResetForTests();
        View = Page();
        Unlock = Place("Prefab/UI/" + WndSeasonPassUnlockTemplate.Name).GetComponent<WndSeasonPassUnlockMono>()!;
        WndSeasonPassUnlock.Instance.OnInit(Unlock);
        WndHint.Instance.OnInit(Place("Prefab/UI/WndHint").GetComponent<WndHintMono>());
    }

    public override void Dispose()
    {
        // Reset before the base class tears down, while the views these screens point to are still
        // there.
        WndSeasonPass.ResetForTests();
        WndSeasonPassUnlock.ResetForTests();
        base.Dispose();
    }

    /// <summary>Level rows 0 .. n-1 of 100 points (0 for level 0), each with the plain rewards but level 5's chests.</summary>
    protected static string LevelRows(int n) => "[" + string.Join(",", Enumerable.Range(0, n).Select(i => i == 5
        ? "{\"ID\":5,\"Points\":100,\"FreeReward\":911,\"Reward\":910,\"Tip\":\"*\"}"
        : $"{{\"ID\":{i},\"Points\":{(i == 0 ? 0 : 100)},\"FreeReward\":900,\"Reward\":901}}")) + "]";

    /// <summary>
    /// A test that needs other levels calls this before Start, because the page fills its rows from
    /// this table.
    /// </summary>
    protected void LoadLevels(string json)
    {
        Load(RefSeasonPassList.Instance, json);
        RefSeasonPassList.Instance.OnLoaded();
    }

    protected static SeasonPass Pass => SeasonPass.Instance;
    protected static WndSeasonPass Screen => WndSeasonPass.Instance;

    /// <summary>
    /// Also used by a test that needs a second view which has never been displayed.
    /// </summary>
    protected WndSeasonPassMono Page()
    {
        var (node, page) = SeasonPassPageTemplate.Build("WndSeasonPass");
        node.go.transform.SetParent(Root, false);
        return page;
    }

    /// <summary>The menu's start: the record started, the page bound and opened; network time answers when asked to.</summary>
    protected void Start(bool answer = true)
    {
        Pass.Init();
        if (answer)
        {
            // The answer only posts its work to the main thread's queue; without RunPosted the
            // season end would stay unknown.
            Net.Answer(Now);
            RunPosted();
        }
        // Binding comes after the record's Init, so the page opens on tasks and a level that are
        // already loaded.
        Screen.OnInit(View);
        View.OpenAsMdiWnd();
        Engine.Step(2);
    }

    protected void ShowRewards()
    {
        View.toggleReward!.isOn = true;
        // Rows fill one a frame on the first showing, so the wait is the row count plus a margin:
        // 8 levels give 11 frames.
        Engine.Step(RefSeasonPassList.Instance.refList.Count + 3);
    }

    /// <summary>
    /// Writes the target count and status 1 straight into the record and raises no event, so the
    /// caller has to refresh the page or the record itself. Ids that match no task are passed over.
    /// </summary>
    protected void Claimable(params int[] ids)
    {
        foreach (var task in Pass.Tasks.Where(t => ids.Contains(t.Id)))
        {
            task.Num = task.Data!.Num;
            task.Status = 1;
        }
    }

    /// <summary>
    /// Level 0 has a fixed row on the view and the list starts at level 1, so Row(5) is
    /// RewardRows[4]. The list must already be filled that far.
    /// </summary>
    protected WndItemSPRewardMono Row(int level) => level == 0 ? View.wndItemSPRewardMono1! : Screen.RewardRows[level - 1];

    /// <summary>
    /// Level, points and bar in one text, such as "1 60/100 0.60". At the top the points are empty,
    /// which leaves two spaces: "8  1.00".
    /// </summary>
    protected string LevelShown => View.txtLevel!.text + " " + View.txtProgress!.text + " " + View.sliderExp!.value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    protected static Vector3 Zero => Vector3.zero;
}
