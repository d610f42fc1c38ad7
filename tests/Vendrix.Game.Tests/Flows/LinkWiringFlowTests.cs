using System.Reflection;
using Vendrix.Data.Links;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Flows;

public class LinkWiringFlowTests : GameTestBase
{
    /// <summary>Slots whose providing subsystem is not built yet; each one leaves the game as it was, and says so.</summary>
    static readonly string[] Waiting =
    {
        "DataHub.OpenChestReward", "DataHub.OpenNewChest",
        "DataUi.FlyCurrency", "DataUi.FlyItem", "DataUi.HomeShowing",
        "FrameworkLinks.Fighting",
    };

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
    };

    /// <summary>Every static delegate field of the game, by "Type.Field", with its value after boot.</summary>
    static Dictionary<string, Delegate> Slots() => typeof(GameEntry).Assembly.GetTypes()
        .Where(t => t.IsPublic && !t.IsGenericTypeDefinition)
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (Type: t, Field: f)))
        .Where(s => typeof(Delegate).IsAssignableFrom(s.Field.FieldType))
        .Select(s => (Name: s.Type.Name + "." + s.Field.Name, Value: s.Field.GetValue(null) as Delegate))
        .Where(s => s.Value != null)
        .ToDictionary(s => s.Name, s => s.Value!);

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
        var value = Slots()[slot];
        Assert.True(LinkSlot.IsWired(value), slot + " still holds its stand-in");
        var declaring = value.Method.DeclaringType!;
        while (declaring.DeclaringType != null) declaring = declaring.DeclaringType;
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
            Log.ClearCapture();
            var first = slot.DynamicInvoke(args);
            slot.DynamicInvoke(args);
            Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("link " + name + " "));
            var returns = slot.GetType().GetMethod("Invoke")!.ReturnType;
            // A list answers neutrally when it is empty; anything else with its default.
            if (first is System.Collections.IEnumerable list && returns != typeof(string))
                Assert.Empty(list);
            else if (returns != typeof(void))
                Assert.Equal(returns.IsValueType ? Activator.CreateInstance(returns) : null, first);
        }
    }
}
