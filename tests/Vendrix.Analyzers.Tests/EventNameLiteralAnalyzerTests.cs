namespace Vendrix.Analyzers.Tests;

public class EventNameLiteralAnalyzerTests
{
    public static TheoryData<string, int> Calls => new()
    {
        // Names from the one list, or computed at run time: fine.
        { "Messenger.Broadcast(MessengerEvent.RefreshCard);", 0 },
        { "Messenger<int>.Broadcast(MessengerEvent.RefreshCard, 3);", 0 },
        { "Messenger<string>.Broadcast(MessengerEvent.RefreshRedDot(\"EQUIP\"), \"New\");", 0 },
        { "Messenger.Broadcast(runtimeName);", 0 },
        { "DataEvents.Broadcast(MessengerEvent.RefreshCard);", 0 },
        { "DataEvents.BroadcastText(MessengerEvent.RefreshCard, \"literal argument, not a name\");", 0 },
        // Spelt out at the call: flagged, whichever bus entry and however it is spelt.
        { "Messenger.Broadcast(\"RefreshCard\");", 1 },
        { "Messenger.AddListener(\"RefreshCard\", () => { });", 1 },
        { "Messenger<int>.Broadcast(\"RefreshCard\", 3);", 1 },
        { "Messenger<int>.Broadcast(eventType: \"RefreshCard\", arg1: 3);", 1 },
        { "Messenger.Broadcast($\"Refresh{runtimeName}\");", 1 },
        { "Messenger.Broadcast(\"RefreshRedDot_\" + runtimeName);", 1 },
        { "DataEvents.Broadcast(\"RefreshCard\");", 1 },
        { "DataEvents.BroadcastText(\"RefreshCard\", \"x\");", 1 },
        // A second list of names elsewhere is what the rule exists to prevent.
        { "const string Mine = \"RefreshCard\"; Messenger.Broadcast(Mine);", 1 },
        // Strings that are not event names.
        { "Console.WriteLine(\"RefreshCard\");", 0 },
    };

    [Theory, MemberData(nameof(Calls))]
    public void Flags_event_names_not_taken_from_the_list(string snippet, int expected)
    {
        var found = AnalyzerHarness.Findings(new EventNameLiteralAnalyzer(), snippet);
        Assert.Equal(expected, found.Length);
        Assert.All(found, id => Assert.Equal(EventNameLiteralAnalyzer.Id, id));
    }
}
