/*
 * Checks the window registry from several sides: against hand-kept lists of design names, against
 * names found by searching the source text, and against the templates and menu fields that are
 * meant to supply each view. The theories take their rows from the static data members, while the
 * facts walk the registry's own names and inspect each slot. A name on the not-built list is
 * excused from the existence and view checks, and a separate test keeps that list from going
 * stale. The later tests drive binding, scanning, panel making and release directly, using a probe
 * window whose static state is reset after each test.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Vendrix.Assets.Art;
using Vendrix.Data.Links;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.UI.Dialogs;
using Vendrix.UI.Windows;

namespace Vendrix.Game.Tests.UI.Windows;

public class WndRegistryTests : UiFixture
{
    // The probe window lives in the test assembly, out of reach of the game's own resets.
    public override void Dispose()
    {
        ProbeWnd.ResetForTests();
        base.Dispose();
    }

    /// <summary>Every window controller the game's design names, built or still to come.</summary>
    public static TheoryData<string> DesignWindows => new()
    {
        "WndAdShop", "WndAddEnergy", "WndCard", "WndCardDetail", "WndCemetery", "WndChestReward", "WndCurrencyExchange",
        "WndDailyBonus", "WndEvent", "WndFightTest", "WndFire", "WndGameEvent", "WndHint", "WndNewConfirmation",
        "WndNewMain", "WndNewSetting", "WndPassReward", "WndPopMonster", "WndReturnGame", "WndRewardInfo",
        "WndSeasonPass", "WndSeasonPassUnlock", "WndSelectLevel", "WndSkill", "WndSkillDetail", "WndStage",
        "WndTalent", "WndTalentResult", "WndTimerTask", "WndToutorial",
    };

    /// <summary>The windows the design opens by name.</summary>
    public static TheoryData<string> DesignByName => new()
    {
        "WndCemetery", "WndFire", "WndSkill", "WndSkillDetail", "WndCardDetail", "WndGameEvent", "WndStage",
        "WndFightTest", "WndDailyBonus", "WndSelectLevel", "WndAddEnergy", "WndPopMonster",
    };

    /// <summary>
    /// Climbs from the folder the tests run in until a folder holds Vendrix.sln, then returns that
    /// folder's src. Running the tests from outside the repository tree ends at the drive root with
    /// a null directory, which becomes an exception.
    /// </summary>
    static string SourceRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Vendrix.sln"))) dir = dir.Parent;
        if (dir is null) throw new InvalidOperationException("cannot find Vendrix.sln above " + AppContext.BaseDirectory);
        return Path.Combine(dir.FullName, "src");
    }

    /// <summary>
    /// Every window name the code opens by: each <c>OpenWnd("...")</c> literal and each window-name constant
    /// (<c>Name</c>, <c>...Window</c>), with the file it is in.
    /// </summary>
    public static TheoryData<string, string> NamesInCode()
    {
        var data = new TheoryData<string, string>();
        // Only a literal straight after the bracket matches: OpenWnd("WndFire") yields WndFire,
        // while a call that passes a constant yields nothing here and relies on the next pattern.
        var opens = new Regex(@"OpenWnd\(""([^""]*)""");
        // The value must begin with Wnd, so an unrelated constant called Name is left out. A
        // constant such as HintWindow = "WndHint" would yield WndHint.
        var constants = new Regex(@"const string (?:Name|\w+Window) = ""(Wnd[^""]*)""");
        var seen = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            // The key joins name and file name, so a window opened twice in one file gives one
            // row, while the same window opened from two files gives two and a failure can point
            // at each.
            foreach (Match m in opens.Matches(text).Concat(constants.Matches(text)))
                if (seen.Add(m.Groups[1].Value + "|" + Path.GetFileName(file))) data.Add(m.Groups[1].Value, Path.GetFileName(file));
        }
        return data;
    }

    /// <summary>
    /// Guards the theory that runs on this scan: if a pattern stopped matching, that theory would
    /// check fewer rows and still pass. WndAddEnergy serves as a name the scan must find.
    /// </summary>
    [Fact]
    public void The_code_opens_windows_by_name_somewhere()
        => Assert.Contains(NamesInCode(), row => (string)row[0] == "WndAddEnergy");

    [Theory, MemberData(nameof(DesignWindows))]
    public void Each_window_the_design_names_is_built_or_listed_as_not_built_yet(string name)
        => Assert.True(WndRegistry.Has(name) || WndRegistry.NotBuiltYet.ContainsKey(name),
            name + " names no window and is not listed as not built yet");

    [Theory, MemberData(nameof(DesignByName))]
    public void Each_window_the_design_opens_by_name_opens_by_name(string name)
    {
        // A window without a class has no ByName flag to check, so being listed as not built is
        // enough and the test ends there.
        if (!WndRegistry.Has(name))
        {
            Assert.True(WndRegistry.NotBuiltYet.ContainsKey(name), name + " names no window");
            return;
        }
        Assert.True(WndRegistry.Find(name)!.ByName, name + " does not open by name");
    }

    [Theory, MemberData(nameof(NamesInCode))]
    public void Each_window_name_in_the_code_names_a_window(string name, string file)
        => Assert.True(WndRegistry.Has(name) || WndRegistry.NotBuiltYet.ContainsKey(name), file + " names " + name + ", which names no window");

    [Fact]
    public void Windows_are_named_after_their_classes_and_their_Name_constants_agree()
    {
        // Without this an empty registry would pass, since the loop would have nothing to compare.
        Assert.NotEmpty(WndRegistry.Names);
        foreach (var name in WndRegistry.Names)
        {
            var slot = WndRegistry.Find(name)!;
            Assert.Equal(name, slot.Controller.Name);
            // A controller without a public Name constant is accepted. The IsLiteral test also
            // protects the next call, because GetRawConstantValue throws on a field that is not a
            // compile-time constant.
            var constant = slot.Controller.GetField("Name", BindingFlags.Public | BindingFlags.Static);
            if (constant is { IsLiteral: true }) Assert.Equal(name, constant.GetRawConstantValue());
        }
    }

    [Fact]
    public void Each_view_made_from_a_template_has_its_template_unless_not_built_yet()
    {
        foreach (var name in WndRegistry.Names)
        {
            var slot = WndRegistry.Find(name)!;
            // Views is a set of flags, so a window that can come from both a template and a scene
            // is still checked here for its template.
            if ((slot.Views & WndViewFrom.Template) == 0 || WndRegistry.NotBuiltYet.ContainsKey(name)) continue;
            var template = Resources.Load<GameObject>(slot.Template);
            Assert.True(template != null, name + " makes its view from " + slot.Template + ", which is not registered");
            // Loading the template is not enough: the object must also carry the view class that
            // the slot declares.
            Assert.True(template!.GetComponent(slot.ViewType) != null, slot.Template + " does not carry a " + slot.ViewType.Name);
        }
    }

    [Fact]
    public void Each_view_placed_in_the_menu_is_a_field_of_the_menu_root_unless_not_built_yet()
    {
        // Holds the declared types of the menu root's public instance fields. The lookup is by
        // exact type, so a field declared as a base class of the view does not count as its place.
        var fields = typeof(MgrMainUI).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.FieldType).ToHashSet();
        foreach (var name in WndRegistry.Names)
        {
            var slot = WndRegistry.Find(name)!;
            if ((slot.Views & WndViewFrom.MenuScene) == 0 || WndRegistry.NotBuiltYet.ContainsKey(name)) continue;
            Assert.True(fields.Contains(slot.ViewType), "the menu root has no place for " + name + "'s view " + slot.ViewType.Name);
        }
    }

    [Fact]
    public void The_not_built_list_holds_only_what_is_missing()
    {
        // A window leaves the list when it lands: it has a class and the view it says it takes.
        var placed = typeof(MgrMainUI).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.FieldType).ToHashSet();
        foreach (var name in WndRegistry.NotBuiltYet.Keys)
        {
            // A listed name with no class is plainly still missing, so it may stay on the list.
            if (!WndRegistry.Has(name)) continue;
            var slot = WndRegistry.Find(name)!;
            var hasTemplate = (slot.Views & WndViewFrom.Template) != 0 && Resources.Load<GameObject>(slot.Template) != null;
            // BaseMono is ruled out because a field of that general type would match without
            // showing that this window's own view has been placed.
            var hasPlace = (slot.Views & WndViewFrom.MenuScene) != 0 && placed.Contains(slot.ViewType) && slot.ViewType != typeof(BaseMono);
            Assert.False(hasTemplate || hasPlace, name + " is built: take it off the not-built list");
        }
    }

    [Fact]
    public void A_view_bound_from_a_scene_its_window_does_not_name_fails()
    {
        var view = Place("Prefab/UI/WndHint").GetComponent<WndHintMono>();
        // The accepted case comes first: WndHint takes a view from the fight scene, so this call
        // must not throw. The two refusals below then show that the outcome depends on the window
        // and the source.
        WndUtil.BindPlaced(WndHint.Instance, view, WndViewFrom.FightScene);
        Assert.Throws<InvalidOperationException>(() => WndUtil.BindPlaced(WndCemetery.Instance, null, WndViewFrom.MenuScene));
        Assert.Throws<InvalidOperationException>(() => WndUtil.BindView(WndNewMain.Instance, Root));
    }

    [Fact]
    public void A_window_class_that_does_not_say_how_it_opens_fails_the_scan()
    {
        // Scan takes its types as an argument, so the test assembly's probe can be fed in. The
        // message must name the class, so whoever adds a window can see which one lacks its
        // declaration.
        var ex = Assert.Throws<InvalidOperationException>(() => WndRegistry.Scan(new[] { typeof(WndHint), typeof(ProbeWnd) }));
        Assert.Contains(nameof(ProbeWnd), ex.Message);
        // Three types give one entry: the view class and string are passed over without an error.
        Assert.Single(WndRegistry.Scan(new[] { typeof(WndHint), typeof(WndHintMono), typeof(string) }));
    }

    [Fact]
    public void Binding_a_class_the_registry_does_not_know_fails_and_in_play_says_so()
    {
        Assert.Throws<InvalidOperationException>(() => WndUtil.BindView(ProbeWnd.Instance, Root));
        // The same call that threw above must now only log. The capture is cleared first, so the
        // error found below can only come from the second call.
        LoudFaults.QuietForTests();
        Log.ClearCapture();
        WndUtil.BindView(ProbeWnd.Instance, Root);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.Contains("ProbeWnd"));
    }

    /// <summary>Every panel class made on first use, with each template it says it is made from.</summary>
    public static TheoryData<string, string> PanelTemplates()
    {
        var data = new TheoryData<string, string>();
        // Sorting by full name keeps the rows in a stable order. A panel naming two templates
        // gives two rows, so each template passes or fails alone.
        foreach (var type in typeof(GameEntry).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
            if (Attribute.GetCustomAttribute(type, typeof(WndPanelAttribute)) is WndPanelAttribute how)
                foreach (var template in how.Templates) data.Add(type.FullName!, template);
        return data;
    }

    [Theory, MemberData(nameof(PanelTemplates))]
    public void Each_panel_is_made_from_the_templates_it_names(string panel, string template)
    {
        var type = typeof(GameEntry).Assembly.GetType(panel)!;
        var made = Resources.Load<GameObject>(template);
        Assert.True(made != null, panel + " names " + template + ", which is not registered");
        Assert.True(made!.GetComponent(type) != null, template + " does not carry a " + type.Name);
    }

    [Fact]
    public void A_panel_asked_for_from_a_template_it_does_not_name_fails()
    {
        // Taken before the refused calls and compared after them, to show that a refusal leaves no
        // half-made panel under Root. The valid call comes after the comparison, so whatever it
        // adds cannot disturb the count.
        var count = Root.childCount;
        Assert.Throws<InvalidOperationException>(() => WndRegistry.MakePanel<LevelUpPanel>(Vendrix.Panels.SelectGoToWarPanel.Template, Root));
        Assert.Throws<InvalidOperationException>(() => WndRegistry.MakePanel<ProbeWndMono>("Prefab/UI/WndFire", Root));
        Assert.Equal(count, Root.childCount);
        Assert.NotNull(WndRegistry.MakePanel<LevelUpPanel>(MgrMainUI.LevelUpTemplate, Root));
    }

    /// <summary>
    /// The second value is the number of probe subscriptions expected once the menu root is gone: 0
    /// when the probe was bound from the menu, 1 when it was bound from the fight scene and must
    /// stay open.
    /// </summary>
    [Theory, InlineData(WndViewFrom.MenuScene, 0), InlineData(WndViewFrom.FightScene, 1)]
    public void The_menu_root_going_releases_each_window_placed_in_the_menu_and_no_other(WndViewFrom from, int subscribedAfter)
    {
        // Saying so on the window is all it takes: the menu root lists no window by hand.
        WndUtil.Register<ProbeWnd, ProbeWndMono>("WndProbe", from);
        var view = Ui.Node("Probe").Add<ProbeWndMono>().go.GetComponent<ProbeWndMono>()!;
        // The view hangs under Root, not under the menu root created below, so destroying the menu
        // root does not destroy it. The release being measured therefore cannot be a side effect
        // of the view's own destruction.
        view.transform.SetParent(Root, false);
        WndUtil.BindPlaced(ProbeWnd.Instance, view, from);
        ProbeWnd.Instance.OnOpen();

        var root = new GameObject("MgrMainUI").AddComponent<MgrMainUI>();
        // Immediate destruction makes the teardown finish before the assertions read the
        // subscriber count.
        EngineObject.DestroyImmediate(root.gameObject);

        Assert.True(view != null, "the probe's own view is still alive");
        Assert.Equal(subscribedAfter, ProbeWnd.Subscribers);
    }
}
