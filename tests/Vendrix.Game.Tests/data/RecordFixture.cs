using Vendrix.Data.DevSwitches;
using Vendrix.Data.Links;
using Vendrix.Data.Season;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;

namespace Vendrix.Game.Tests.Data;

/// <summary>
/// A fresh game for record tests: a headless engine, an empty in-memory preferences store, fresh records and
/// tables, a pinned clock (UTC, 2024-03-10 12:00 unless moved), and every notice the records send written down.
/// </summary>
public abstract class RecordFixture : RefDataFixture
{
    protected readonly TestEngine Engine;
    protected readonly ManualClock Clock;
    protected readonly MemoryPrefsStore Store = new();
    protected readonly List<string> Events = new();
    protected readonly List<string> Analytics = new();
    protected readonly List<string> Hints = new();
    protected readonly List<string> Windows = new();

    protected RecordFixture()
    {
        Engine = TestEngine.Start();
        Prefs.Use(Store);
        RecordLinks.ResetForTests();
        GameConfig.ResetForTests();
        GlobalSetting.ResetForTests();
        GlobalSetting.Loader = () => new GlobalSetting();
        Clock = new ManualClock(new DateTime(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        DeviceClock.Use(Clock);

        DataEvents.Broadcast = name => Events.Add(name);
        DataEvents.BroadcastText = (name, text) => Events.Add(name + ":" + text);
        DataEvents.BroadcastInt = (name, value) => Events.Add(name + ":" + value);
        DataEvents.BroadcastInts = (name, values) => Events.Add(name + ":" + string.Join(",", values));
        DataAnalytics.OnEvent = (name, props) => Analytics.Add(name + "{" + string.Join(",", props.Select(p => p.Key + "=" + p.Value)) + "}");
        // Events the game reports straight to the analytics hook reach the same recorder.
        Vendrix.Services.TapDBManager.Recorder = (name, props) => Vendrix.Data.Links.DataAnalytics.OnEvent(name, props);
        DataAnalytics.Report = (type, value) => Analytics.Add(type + "=" + value);
        DataUi.ShowHint = text => Hints.Add(text);
        DataUi.OpenWnd = name => Windows.Add(name);
        Log.ClearCapture();
    }

    /// <summary>Forgets every record, as a restart of the game would; the store keeps what was saved.</summary>
    protected static void Restart() => Vendrix.Data.Records.PrefDataResets.ResetAll();

    protected string Stored(string key) => Prefs.GetString(key, "<absent>");

    /// <summary>Runs every action posted to the main-thread queue, oldest first.</summary>
    protected static int RunPosted()
    {
        var n = 0;
        while (DataEvents.RunOnePosted()) n++;
        return n;
    }

    protected void LoadLanguage(params (int Id, string Text)[] rows) =>
        Load(RefLanguageList.Instance, "[" + string.Join(",", rows.Select(r => $"{{\"ItemId\":{r.Id},\"Name\":\"{r.Text}\",\"English\":\"{r.Text}\"}}")) + "]");

    public override void Dispose()
    {
        RecordLinks.ResetForTests();
        GameConfig.ResetForTests();
        GlobalSetting.ResetForTests();
        DeviceClock.Use(null);
        Prefs.Close();
        Engine.Dispose();
        base.Dispose();
    }
}
