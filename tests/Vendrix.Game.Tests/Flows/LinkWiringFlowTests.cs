using System.Reflection;
using Vendrix.Data.Links;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Game.Tests.Flows;

public class LinkWiringFlowTests : GameTestBase
{
    /// <summary>Slots whose providing subsystem is not built yet; each one leaves the game as it was, and says so.</summary>
    static IEnumerable<string> Waiting => LinkWaiting.Slots.Keys;

    /// <summary>Who provides each wired slot: the namespace its provider is written in.</summary>
    public static TheoryData<string, string> Providers => new()
    {
        { "DataEvents.Broadcast", "Vendrix.Framework" },
        { "DataEvents.BroadcastText", "Vendrix.Framework" },
        { "DataEvents.BroadcastInt", "Vendrix.Framework" },
        { "DataEvents.BroadcastInts", "Vendrix.Framework" },
        { "DataHub.AddEnergy", "Vendrix.Framework" },
        { "DataHub.SpendEnergy", "Vendrix.Framework" },
        { "DataHub.DrawCard", "Vendrix.Framework" },
        { "DataHub.AddRunBonus", "Vendrix.Framework" },
        { "DataHub.OnLevelUp", "Vendrix.Framework" },
        { "DataHub.OnExpChanged", "Vendrix.Framework" },
        { "DataHub.CheckRelicRedPoint", "Vendrix.Framework" },
        { "DataUi.ShowHint", "Vendrix.UI" },
        { "DataUi.OpenWnd", "Vendrix.UI" },
        { "DataUi.SetOpeningLevelUpPanel", "Vendrix.Home" },
        { "DataUi.HomeShowing", "Vendrix.Home" },
        { "DataUi.FlyCurrency", "Vendrix.Home" },
        { "DataUi.FlyItem", "Vendrix.Home" },
        { "DataHub.OpenChestReward", "Vendrix.Home" },
        { "DataHub.OpenNewChest", "Vendrix.Home" },
        { "RefDataLinks.Language", "Vendrix.Data.Links" },
        { "RefDataLinks.CardLevel", "Vendrix.Data.Links" },
        { "RefDataLinks.ChapterProgress", "Vendrix.Data.Links" },
        { "GameConfig.Records", "Vendrix.Data.Links" },
        { "GameConfig.InitQuality", "Vendrix.Framework" },
        { "DeveloperKeys.KeyDown", "Vendrix.Framework" },
        { "UiAds.ShowRewardVideo", "Vendrix.Services" },
        { "DataAnalytics.OnEvent", "Vendrix.Services" },
        { "DataAnalytics.Report", "Vendrix.Services" },
        { "MapEventLinks.OpenSelectCard", "Vendrix.Map" },
        { "MapEventLinks.OpenMapEventPanel", "Vendrix.Map" },
        { "MapEventLinks.OpenChest", "Vendrix.Map" },
        { "MapControl.PickSacrifice", "Vendrix.Map" },
        { "FrameworkLinks.Fighting", "Vendrix.Framework" },
    };

    /// <summary>Every static delegate field of the game, by "Type.Field", with its value after boot.</summary>
    static Dictionary<string, Delegate> Slots() => typeof(GameEntry).Assembly.GetTypes()
        .Where(t => t.IsPublic && !t.IsGenericTypeDefinition)
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (Type: t, Field: f)))
        .Where(s => typeof(Delegate).IsAssignableFrom(s.Field.FieldType))
        .Select(s => (Name: s.Type.Name + "." + s.Field.Name, Value: s.Field.GetValue(null) as Delegate))
        .Where(s => s.Value != null)
        .ToDictionary(s => s.Name, s => s.Value!);

    /// <summary>
    /// The caller owns the returned driver and disposes it. Slots are read only once the Main scene
    /// is up.
    /// </summary>
    static GameDriver BootToMain()
    {
        var game = GameDriver.Boot();
        game.WaitForScene("Main");
        return game;
    }

    [Fact]
    public void After_boot_only_the_slots_waiting_for_a_later_subsystem_still_hold_stand_ins()
    {
        using var game = BootToMain();
        var standIns = Slots().Where(s => !LinkSlot.IsWired(s.Value)).Select(s => s.Key).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(Waiting.OrderBy(n => n, StringComparer.Ordinal), standIns);
    }

    [Theory, MemberData(nameof(Providers))]
    public void Each_wired_slot_is_provided_by_its_subsystem(string slot, string provider)
    {
        using var game = BootToMain();
        // Slots() leaves out null fields, so a slot that is misspelt, removed or null fails here
        // with a missing key rather than at the assertion below.
        var value = Slots()[slot];
        Assert.True(LinkSlot.IsWired(value), slot + " still holds its stand-in");
        // A lambda's method is declared in a nested class, so the loop climbs to the outermost
        // type, the one the provider was written in.
        var declaring = value.Method.DeclaringType!;
        while (declaring.DeclaringType != null) declaring = declaring.DeclaringType;
        // The match is by prefix, so a provider in a namespace below the expected one passes too.
        Assert.StartsWith(provider, declaring.Namespace);
    }

    [Fact]
    public void A_waiting_slot_says_once_that_it_is_not_wired_and_answers_neutrally()
    {
        using var game = BootToMain();
        var slots = Slots();
        foreach (var name in Waiting)
        {
            var slot = slots[name];
            var args = slot.GetType().GetMethod("Invoke")!.GetParameters()
                .Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
            // Cleared for each slot, so the count below covers just this slot's two calls: two
            // warnings would mean it repeats itself, none that it is silent.
            Log.ClearCapture();
            var first = slot.DynamicInvoke(args);
            slot.DynamicInvoke(args);
            // The space after the name keeps a slot from matching a longer one:
            // "DataEvents.Broadcast " is not found in a line about DataEvents.BroadcastText.
            Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("link " + name + " "));
            // A string can be enumerated as well, so it is excluded from the list case and has to
            // come back null. A null list fails the type test and is accepted by the default case.
            var returns = slot.GetType().GetMethod("Invoke")!.ReturnType;
            // A list answers neutrally when it is empty; anything else with its default.
            if (first is System.Collections.IEnumerable list && returns != typeof(string))
                Assert.Empty(list);
            else if (returns != typeof(void))
                Assert.Equal(returns.IsValueType ? Activator.CreateInstance(returns) : null, first);
        }
    }

    [Fact]
    public void The_boot_checks_the_same_stand_ins_the_game_reports()
    {
        using var game = BootToMain();
        // StandIns() is compared as it comes, so it has to return its names in ordinal order.
        Assert.Equal(Slots().Where(s => !LinkSlot.IsWired(s.Value)).Select(s => s.Key).OrderBy(n => n, StringComparer.Ordinal),
            LinkWaiting.StandIns());
    }

    // The driver's boot resets every game static first, so these two boot by hand after taking a slot off the list.
    static TestEngine EngineFor(bool develop)
    {
        // The reset comes before the caller strands its slot; in the other order it would undo the
        // stranding.
        GameStatics.Reset();
        return TestEngine.Start(new EngineOptions { Develop = develop });
    }

    [Fact]
    public void A_develop_boot_with_a_slot_waiting_off_the_list_fails_naming_it()
    {
        using var engine = EngineFor(develop: true);
        // Develop mode alone fails it, as in the executable.
        LoudFaults.QuietForTests();
        LinkWaiting.StrandForTests("DataHub.OpenNewChest");
        // Assert.Throws wants exactly InvalidOperationException; a derived type would fail the
        // test.
        var ex = Assert.Throws<InvalidOperationException>(GameEntry.Boot);
        Assert.Contains("DataHub.OpenNewChest", ex.Message);
        // OpenChestReward has the same provider but was not stranded, so its absence shows that
        // the message names just the slot at fault.
        Assert.DoesNotContain("DataHub.OpenChestReward", ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void In_play_a_slot_waiting_off_the_list_is_one_log_line_and_the_game_starts()
    {
        using var engine = EngineFor(develop: false);
        LoudFaults.QuietForTests();
        LinkWaiting.StrandForTests("DataHub.OpenNewChest");
        // Emptied right before the boot, so the single error counted at the end comes from the
        // boot or the steps after it.
        Log.ClearCapture();
        GameEntry.Boot();
        // The engine's own StepUntil reports a timeout by returning false, hence the assertion
        // around it.
        Assert.True(engine.StepUntil(() => Engine.Scenes.SceneManager.GetActiveScene().name == "Main", 3000), "the menu never came");
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("DataHub.OpenNewChest") && l.Text.Contains("waiting"));
    }
}
