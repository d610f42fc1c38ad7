/*
 * Builds the level menu from bare objects and checks its paging, locks, title, arrows and level
 * opening. Each test may first write progress into Prefs, then calls Build, which replaces the
 * fixture's levels, wires a Menu to inactive page and button templates and steps one frame so that
 * the menu fills its pages. Progress must therefore be stored before Build. Levels count from 0 in
 * Prefs, in button names and in openLevel, but from 1 in the labels.
 */
using Vendrix.DevTools.Template;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.DevTools.Template;

public class TemplateMenuTests : TemplateFixture
{
    Menu Build(int perPage, params string[] scenes)
    {
        // The levels go in before the menu exists, because it lays out its pages from them during
        // the step below.
        Data.levels = scenes.Select(s => new EnemyArmyLevel { scene = s }).ToList();
        var area = new GameObject("LevelArea", typeof(RectTransform));
        var pages = new GameObject("Pages", typeof(RectTransform));
        pages.transform.SetParent(area.transform, false);
        var page = new GameObject("Page", typeof(RectTransform));
        page.SetActive(false);
        var button = new GameObject("LevelButton", typeof(RectTransform));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        // The lock is looked up by name under each button, so this child's name has to match
        // Menu.LockName.
        new GameObject("Lock", typeof(RectTransform)).transform.SetParent(button.transform, false);
        new GameObject("Txt", typeof(RectTransform)).AddComponent<Text>().transform.SetParent(button.transform, false);
        button.SetActive(false);
        var menu = new GameObject("Menu").AddComponent<Menu>();
        menu.levelPanelParent = pages.transform;
        menu.levelPanel = page;
        menu.levelButton = button;
        menu.maxLevelsPerPage = perPage;
        menu.title = new GameObject("Title", typeof(RectTransform)).AddComponent<Text>();
        menu.leftButton = new GameObject("Left");
        menu.rightButton = new GameObject("Right");
        Engine.Step();
        return menu;
    }

    /// <summary>
    /// Finds the button by its zero-based level name across the pages; Single throws if a level has
    /// no button or more than one. An active lock object means the level is locked.
    /// </summary>
    static bool Locked(Menu menu, int level)
        => menu.levelPanels.SelectMany(p => p.Cast<Transform>()).Single(b => b.name == level.ToString()).Find(Menu.LockName)!.gameObject.activeSelf;

    static IEnumerable<bool> Shown(Menu menu) => menu.levelPanels.Select(p => p.gameObject.activeSelf);

    [Fact]
    public void A_fresh_store_unlocks_level_1_only_and_shows_the_first_page()
    {
        var menu = Build(10, "A", "A", "A");
        Assert.Equal(new[] { false, true, true }, Enumerable.Range(0, 3).Select(i => Locked(menu, i)));
        Assert.False(menu.levelPanels[0].GetChild(1).GetComponent<Button>()!.interactable);
        Assert.Equal(new[] { true }, Shown(menu));
        Assert.Equal("A", menu.title!.text);
        Assert.Equal(new[] { "1", "2", "3" }, menu.levelPanels[0].Cast<Transform>().Select(b => b.GetComponentInChildren<Text>(true)!.text));
        Assert.False(menu.levelPanelParent!.parent!.gameObject.activeSelf);
        Assert.False(menu.leftButton!.activeSelf);
        Assert.False(menu.rightButton!.activeSelf);
    }

    public static TheoryData<int, string[], int[]> Pages => new()
    {
        { 10, new[] { "A", "B", "C" }, new[] { 1, 1, 1 } },
        { 2, new[] { "A", "A", "A", "A", "A" }, new[] { 2, 2, 1 } },
        { 10, new[] { "A", "A", "B", "A" }, new[] { 2, 1, 1 } },
    };

    [Theory, MemberData(nameof(Pages))]
    public void A_new_page_opens_when_one_is_full_and_at_every_change_of_scene(int perPage, string[] scenes, int[] buttons)
        => Assert.Equal(buttons, Build(perPage, scenes).levelPanels.Select(p => p.childCount));

    [Fact]
    public void The_current_levels_page_shows_with_its_scene_and_the_arrows_page_through()
    {
        // Level 2 is the third one, scene C. Its key and that of level 1 are set, while level 0
        // needs no key to be open.
        Prefs.SetInt("level", 2);
        Prefs.SetInt("level1", 1);
        Prefs.SetInt("level2", 1);
        var menu = Build(10, "A", "B", "C");
        Assert.Equal(new[] { false, false, true }, Shown(menu));
        Assert.Equal((2, "C"), (menu.page, menu.title!.text));
        Assert.True(menu.leftButton!.activeSelf);
        Assert.False(menu.rightButton!.activeSelf);
        menu.changePage(-1);
        Assert.Equal(new[] { false, true, false }, Shown(menu));
        Assert.Equal((1, "B"), (menu.page, menu.title.text));
        Assert.True(menu.rightButton.activeSelf);
        Assert.All(new[] { 0, 1, 2 }, i => Assert.False(Locked(menu, i)));
    }

    /// <summary>
    /// With three levels the last index is 2, so a stored 3 points past the end. Locks follow each
    /// level's own key: level 2 is open although level 1 before it stays locked.
    /// </summary>
    [Fact]
    public void Past_the_last_level_the_first_page_shows_and_set_keys_stay_unlocked()
    {
        Prefs.SetInt("level", 3);
        Prefs.SetInt("level2", 1);
        var menu = Build(1, "A", "A", "A");
        Assert.Equal(new[] { true, false, false }, Shown(menu));
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(i => Locked(menu, i)));
    }

    [Fact]
    public void Opening_a_level_makes_it_current_and_loads_its_scene_after_the_fade()
    {
        var menu = Build(10, "A", "B");
        menu.openLevel(1);
        Engine.StepSeconds(0.3f);
        // At 0.3 s the fade is still running and nothing is stored; by 0.7 s the level is saved
        // and the load attempted. No scene B is registered, so the logged failure is the proof
        // that the right scene was asked for.
        Assert.Equal(0, Prefs.GetInt("level", 0));
        Engine.StepSeconds(0.4f);
        Assert.Equal(1, Prefs.GetInt("level", 0));
        Assert.Contains(Log.Captured, l => l.Text == "scene not found: B");
    }

    [Fact]
    public void A_level_data_without_levels_gives_an_empty_menu()
    {
        // Without scene arguments the params array is empty, and so is the level list.
        var menu = Build(10);
        Assert.Empty(menu.levelPanels);
        Assert.Contains(Log.Captured, l => l.Text.Contains("no levels"));
    }
}
