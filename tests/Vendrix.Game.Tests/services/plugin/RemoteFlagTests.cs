/*
 * Checks the two sources of remote flags: the text source, which keeps "name,value" entries joined
 * by '|' under one preference key, and the mirror source, which copies each remote key into a
 * preference of its own. The text tests write the preference or call LoadServerFlag and then read
 * the values back. The mirror tests first start the plug-in layer over a RecordingServices and
 * then drive the flag's states by calling Update by hand. Frames matter there, because the
 * service's answers are posted and arrive only after the call that asked for them.
 */
using KQPlugin;
using Vendrix.Engine.Storage;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class RemoteFlagTests : PluginTestBase
{
    /// <summary>
    /// Each row holds a case name, the stored text and the loaded pairs joined by ';'. The joined
    /// form also fixes the order in which GetDatas lists them.
    /// </summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        { "absent", "", "" },
        { "two entries and a trailing '|'", "ADS_I_GCD,60|AdsDebug,1|", "ADS_I_GCD=60;AdsDebug=1" },
        { "a repeated name keeps its first value", "ADS_I_GCD,60|ADS_I_GCD,90", "ADS_I_GCD=60" },
        { "an entry without ',' is skipped, later ones load", "ADS_I_GCD,60|broken|AdsDebug,1", "ADS_I_GCD=60;AdsDebug=1" },
        { "three parts keep the first two", "Rule,a,b|AdsDebug,1", "Rule=a;AdsDebug=1" },
        { "empty entries are ignored", "||ADS_I_GCD,60||", "ADS_I_GCD=60" },
        { "an empty value is a value", "AdsDebug,", "AdsDebug=" },
    };

    [Theory, MemberData(nameof(Texts))]
    public void The_stored_flag_text_loads_as_named_values(string name, string text, string expected)
    {
        // The "absent" case leaves the key unwritten, so it covers a first run and not a stored
        // empty text.
        if (text.Length > 0) Prefs.SetString(KestrovaFlag.PrefKey, text);
        var flags = new KestrovaFlag();
        Assert.True(expected == string.Join(";", flags.GetDatas().Select(p => p.Key + "=" + p.Value)), name);
    }

    /// <summary>
    /// The columns are the stored text, the answer with 300 as default, and the flag name a
    /// complaint must contain. 1.5 is refused and not cut to 1, and 99999999999 is beyond the int
    /// range; both fall back to 300.
    /// </summary>
    public static TheoryData<string, int, string> Integers => new()
    {
        { "", 300, "" },
        { "ADS_I_GCD,60", 60, "" },
        { "ADS_I_GCD,abc", 300, "ADS_I_GCD" },
        { "ADS_I_GCD,1.5", 300, "ADS_I_GCD" },
        { "ADS_I_GCD,99999999999", 300, "ADS_I_GCD" },
        { "ADS_I_GCD,-20", -20, "" },
    };

    [Theory, MemberData(nameof(Integers))]
    public void An_integer_flag_that_is_no_whole_number_answers_its_default_logged_once(string text, int expected, string logged)
    {
        Prefs.SetString(KestrovaFlag.PrefKey, text);
        // Remembers where the log stands, so only lines from this load and these reads are judged.
        var lines = Vendrix.Engine.Core.Log.Captured.Count;
        var flags = new KestrovaFlag();

        Assert.Equal(expected, flags.GetIntFlag("ADS_I_GCD", 300));
        // The repeated read must give the same answer without a second complaint, which
        // Assert.Single checks below.
        Assert.Equal(expected, flags.GetIntFlag("ADS_I_GCD", 300));
        // Without a given default the fallback is 0, so the rows that answer 300 above answer 0
        // here.
        Assert.Equal(expected == 300 ? 0 : expected, flags.GetIntFlag("ADS_I_GCD"));
        Assert.Equal("", flags.GetStringFlag("AdsDebug"));
        var complaints = Complaints(lines);
        if (logged.Length == 0) Assert.Empty(complaints);
        else Assert.Single(complaints, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Theory, InlineData(null), InlineData(""), InlineData("   ")]
    public void A_load_without_data_only_reloads_the_store_and_never_calls_back(string? data)
    {
        var flags = new KestrovaFlag();
        // Written after the flags object was built, so the 45 read below can only be there if the
        // load went back to the store.
        Prefs.SetString(KestrovaFlag.PrefKey, "ADS_I_GCD,45");
        var calls = 0;

        flags.LoadServerFlag(data, () => calls++);

        Assert.Equal(0, calls);
        Assert.Equal(45, flags.GetIntFlag("ADS_I_GCD", 300));
        Assert.Equal("ADS_I_GCD,45", Prefs.GetString(KestrovaFlag.PrefKey, ""));
    }

    [Fact]
    public void A_load_with_data_stores_it_reloads_and_calls_back_once_per_load()
    {
        var flags = CloudFlag.Default;
        var calls = 0;

        flags.LoadServerFlag("ADS_I_GCD,60", () => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(60, CloudFlag.Instance.GetIntFlag("ADS_I_GCD", 300));
        Assert.Equal("ADS_I_GCD,60", Prefs.GetString(KestrovaFlag.PrefKey, ""));

        // A load replaces the whole set: the new text lacks ADS_I_GCD, so that flag falls back to
        // its default of 300.
        flags.LoadServerFlag("AdsDebug,1", () => calls++);
        Assert.Equal(2, calls);
        Assert.Equal(300, flags.GetIntFlag("ADS_I_GCD", 300));
        Assert.Equal("1", flags.GetStringFlag("AdsDebug"));
        // The callback may be null; the text is stored all the same.
        flags.LoadServerFlag("AdsDebug,2", null);
        // The text survives a restart.
        NewProcess();
        Assert.Equal("2", CloudFlag.Instance.GetStringFlag("AdsDebug"));
    }

    /// <summary>The mirror source over a recorder whose remote configuration holds the given keys, its service available.</summary>
    (FireBaseFlag Flag, RecordingServices Services) Mirror()
    {
        var services = new RecordingServices().Install();
        KestrovaPlugin.InitPlugins();
        // The dependency answer is posted, so a frame has to pass before the service counts as
        // available.
        Frame();
        Assert.True(FireBaseDimension.IsAvailable);
        return (new FireBaseFlag(), services);
    }

    [Fact]
    public void The_mirror_writes_each_remote_key_by_its_kind_and_calls_back_once()
    {
        var (flag, services) = Mirror();
        Prefs.SetString(FireBaseFlag.Tag + "blank", "old");
        Prefs.SetString(FireBaseFlag.Tag + "same", "kept");
        services.Remote["blank"] = "  ";
        // 4294967301 is 2^32 + 5. It does not fit an int, and the flag reads back as 5, its low 32
        // bits.
        services.Remote["big"] = "4294967301";
        services.Remote["negative"] = "-7";
        services.Remote["text"] = "rule:1";
        services.Remote["same"] = "kept";
        var calls = 0;

        flag.LoadServerFlag("ignored", () => calls++);
        Assert.Equal(FireBaseFlag.State.Fetching, flag.CurrentState);
        // A second load during the fetch is ignored. Had its callback run, the count would be 100
        // or more and not 1.
        flag.LoadServerFlag(null, () => calls += 100);
        // Delivers the posted fetch answer. The second Update after it shows that the finished
        // mirror does not call back again.
        Frame();
        flag.Update();
        flag.Update();

        Assert.Equal(1, calls);
        Assert.Equal(FireBaseFlag.State.WriteToLocal, flag.CurrentState);
        // A remote value of only spaces removes the older local one and is not stored as text.
        Assert.False(Prefs.HasKey(FireBaseFlag.Tag + "blank"));
        Assert.Equal(5, flag.GetIntFlag("big"));
        Assert.Equal(-7, flag.GetIntFlag("negative", 3));
        Assert.Equal("rule:1", flag.GetStringFlag("text"));
        Assert.Equal("kept", flag.GetStringFlag("same"));
        Assert.Equal(9, flag.GetIntFlag("absent", 9));
    }

    [Fact]
    public void The_mirror_does_nothing_before_its_service_is_available()
    {
        // With a status other than Available the flag stays inactive, so the load neither leaves
        // the None state nor calls back.
        new RecordingServices { DependencyStatus = 3 }.Install();
        KestrovaPlugin.InitPlugins();
        Frame();
        var flag = new FireBaseFlag();
        var calls = 0;

        flag.LoadServerFlag(null, () => calls++);
        flag.Update();

        Assert.False(flag.IsActive());
        Assert.Equal(FireBaseFlag.State.None, flag.CurrentState);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_load_condition_starts_the_fetch_thirty_seconds_after_it_first_holds()
    {
        var (flag, _) = Mirror();
        var holds = false;
        flag.SetLoadCondition(() => holds);
        // Two seconds with the condition false must not count. If they did, the wait would stand
        // at 31 s at the check after the next 29 s and the fetch would have begun.
        Run(2f);
        flag.Update();
        Assert.Equal(FireBaseFlag.State.None, flag.CurrentState);
        holds = true;
        flag.Update();
        Run(29f);
        flag.Update();
        Assert.Equal(FireBaseFlag.State.None, flag.CurrentState);
        // Brings the wait to 30.1 s. Update runs only three times after the condition turns true,
        // so the wait is measured in game time and not in updates.
        Run(1.1f);
        flag.Update();
        Assert.Equal(FireBaseFlag.State.Fetching, flag.CurrentState);
    }
}
