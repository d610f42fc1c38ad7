/*
 * Drives the spell page with simulated clicks and pointer moves, then checks its grids, its slots
 * and the saved record. The constructor puts 10001 and 10002 at level 1 into PlayerSkill and
 * builds the view; a test that needs another record changes it before Open, which makes the page
 * read it. Equip and Drag act on the opened page, while Grid and Slots turn what it shows into
 * comma-separated ids. Restart reloads the records from storage, so a check after it proves that a
 * change was saved.
 */
using Vendrix.Data.Cards;
using Vendrix.Data.Skills;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The spell page: its grids and orders, the slots, selection, equip mode by tap and by drag, and the saved slots.</summary>
public class SkillPageTests : CollectionFixture
{
    WndSkillMono view;
    /// <summary>
    /// Looked up at each use instead of kept in a field, so it follows WndSkill.Instance if that is
    /// replaced.
    /// </summary>
    WndSkill page => WndSkill.Instance;

    public SkillPageTests()
    {
        OwnSkill(10001, 1);
        OwnSkill(10002, 1);
        view = SkillPage();
    }

    /// <summary>
    /// Removes an earlier entry of the same id first, so a test can override the level given by the
    /// constructor without leaving two entries for one skill.
    /// </summary>
    static void OwnSkill(int id, int level)
    {
        var record = PlayerSkill.Instance;
        record.Data.RemoveAll(e => e.Id == id);
        record.Data.Add(new CardData.Info(id, level, 0));
    }

    void Open()
    {
        view.OpenAsMdiWnd();
        Engine.Step(6);
    }

    /// <summary>
    /// Inactive widgets in the list are skipped, so just the skills on show count; an empty grid
    /// gives "".
    /// </summary>
    string Grid(IReadOnlyList<WndItemSkill> items) => Ids(items.Where(i => i && i.gameObject.activeSelf).Select(i => i.Data!.ID));

    /// <summary>
    /// An empty slot reads as 0: three slots with 10002 in the first give "10002,0,0".
    /// </summary>
    string Slots() => Ids(view.itemSlots.Select(s => s.ShownId));

    /// <summary>
    /// First throws when the skill has no active widget in the owned grid, as happens once it sits
    /// in a slot.
    /// </summary>
    WndItemSkill Owned(int id) => page.ItemsActive.First(i => i.gameObject.activeSelf && i.Data!.ID == id);

    /// <summary>
    /// Needs an open page and a skill still in the owned grid. The first tap selects it, Use turns
    /// equip mode on, and the slot tap places it; the assert between them makes a failed Use show
    /// up here and not as a wrong slot later.
    /// </summary>
    void Equip(int id, int slot)
    {
        Click(Owned(id).transform);
        Click(view.btnUse!.transform);
        Assert.True(view.IsSelecting);
        Click(view.itemSlots[slot].transform);
    }

    void Drag(Transform from, Vector2 to)
    {
        var start = CentreOf(from);
        Input.MoveMouse(start).PressButton();
        Engine.Step();
        // Moves a fifth of the way per frame, so the page sees a travelling pointer; at i = 5 it
        // rests on the target before the button is released.
        for (var i = 1; i <= 5; i++)
        {
            Input.MoveMouse(Vector2.Lerp(start, to, i / 5f));
            Engine.Step();
        }
        Input.ReleaseButton();
        Engine.Step(2);
    }

    // owned skills (id:level), order, owned grid, not-owned grid
    public static TheoryData<string, WndSkill.SortType, string, string> Orders => new()
    {
        // Record levels decide, ties by id; not-owned skills by id alone.
        { "10006:3,10004:1,10001:3", WndSkill.SortType.Level, "10001,10006,10004", "10002" },
        { "10002:2", WndSkill.SortType.Level, "10002", "10001,10004,10006" },
        // Quality order for both grids, ties by id; levels play no part.
        { "10006:5,10001:1", WndSkill.SortType.Quality, "10001,10006", "10004,10002" },
    };

    /// <summary>
    /// In the first row 10001 and 10006 tie at level 3, so the lower id leads and 10004 with level
    /// 1 comes last. In the third row 10004 stands before 10002 against the id order, which shows
    /// that quality is compared first.
    /// </summary>
    [Theory, MemberData(nameof(Orders))]
    public void The_grids_list_master_skills_only_sorted_by_record_level_or_quality_ties_by_id(string owned, WndSkill.SortType order, string active, string deactive)
    {
        // Without this the constructor's 10001 and 10002 would count as owned in rows that leave
        // them out.
        PlayerSkill.Instance.Data.Clear();
        foreach (var pair in owned.Split(','))
        {
            var parts = pair.Split(':');
            OwnSkill(int.Parse(parts[0]), int.Parse(parts[1]));
        }
        page.sortType = order;
        Open();
        Assert.Equal(active, Grid(page.ItemsActive));
        Assert.Equal(deactive, Grid(page.ItemsDeactive));
        var ownedCount = owned.Split(',').Length;
        // The 4 is the sum of both grids, for example 3 owned and 1 not owned in the first row.
        Assert.Equal("Owned " + ownedCount + "/4", view.txtTitle_Active!.text);
    }

    /// <summary>
    /// The record gets level 4 and the collection level 2, so "Lv.2" can come from the collection
    /// alone.
    /// </summary>
    [Fact]
    public void A_skill_widget_shows_the_collection_level_not_the_record_level()
    {
        OwnSkill(10001, 4);
        Own(10001, 2, 0);
        Open();
        Assert.Equal("Lv.2", Owned(10001).txtLv!.text);
        Assert.Equal("Lv.9", page.ItemsDeactive.First(i => i.gameObject.activeSelf).txtLv!.text);
    }

    [Fact]
    public void A_short_record_list_leaves_the_extra_slots_empty_and_the_first_equip_makes_one_entry_per_slot_saved()
    {
        PlayerSkill.Instance.Used = new List<int> { 10002 };
        Open();
        Assert.Equal("10002,0,0", Slots());
        // The slot image is enabled on the empty slots and disabled on the filled one.
        Assert.Equal((false, true, true), (view.itemSlots[0].imgSlot!.enabled, view.itemSlots[1].imgSlot!.enabled, view.itemSlots[2].imgSlot!.enabled));
        Assert.Equal("10001", Grid(page.ItemsActive));

        Equip(10001, 1);

        Assert.Equal("10002,10001,0", Ids(PlayerSkill.Instance.Used));
        Assert.Equal("", Grid(page.ItemsActive));
        Assert.False(view.IsSelecting);
        Restart();
        Assert.Equal("10002,10001,0", Ids(PlayerSkill.Instance.Used));
    }

    /// <summary>
    /// The fourth entry lies past the three slots, so no slot shows 10002, and it drops out when
    /// the equip rewrites the list.
    /// </summary>
    [Fact]
    public void A_longer_record_list_is_replaced_by_one_entry_per_slot_at_the_first_equip()
    {
        PlayerSkill.Instance.Used = new List<int> { 0, 0, 0, 10002 };
        Open();
        Equip(10001, 0);
        Assert.Equal("10001,0,0", Ids(PlayerSkill.Instance.Used));
    }

    [Fact]
    public void A_filled_slot_takes_the_new_skill_and_gives_its_old_one_back_to_the_grid()
    {
        Open();
        Equip(10001, 1);
        Equip(10002, 1);
        Assert.Equal("0,10002,0", Ids(PlayerSkill.Instance.Used));
        Assert.Equal("10001", Grid(page.ItemsActive));
    }

    [Fact]
    public void Taps_on_a_widget_and_on_Use_keep_the_selection_and_a_background_tap_clears_it()
    {
        Open();
        Click(Owned(10001).transform);
        Assert.True(view.skillSelection!.gameObject.activeSelf);
        Click(Owned(10002).transform);
        Assert.Same(Owned(10002), page.itemSelected);
        Click(view.btnUse!.transform);
        Assert.True(view.IsSelecting);
        Assert.Same(Owned(10002), page.itemSelected);

        // The title stands in for the background: a tap on it ends equip mode and the selection
        // together.
        Click(view.txtTitle!.transform);
        Assert.False(view.IsSelecting);
        Assert.Null(page.itemSelected);
    }

    /// <summary>
    /// Moves the pointer step by step instead of calling Drag, because equip mode and the shaking
    /// slots must be checked while the button is still down.
    /// </summary>
    [Fact]
    public void Dragging_the_copy_onto_a_slot_equips_it_and_the_drag_keeps_equip_mode_until_the_drop()
    {
        Open();
        Click(Owned(10002).transform);
        Click(view.btnUse!.transform);
        var copy = view.skillItemSelected!.transform;
        var start = CentreOf(copy);
        Input.MoveMouse(start).PressButton();
        Engine.Step();
        Input.MoveMouse(start + new Vector2(0f, 40f));
        Engine.Step(2);
        Assert.True(WndItemDrag.IsDrag);
        Assert.True(view.IsSelecting);
        Assert.True(view.itemSlots[1].IsShaking);
        Input.MoveMouse(CentreOf(view.itemSlots[1].transform));
        Engine.Step(2);
        Input.ReleaseButton();
        Engine.Step(2);

        Assert.Equal("0,10002,0", Ids(PlayerSkill.Instance.Used));
        Assert.False(view.IsSelecting);
        Assert.False(WndItemDrag.IsDrag);
        Assert.False(view.itemSlots[1].IsShaking);
    }

    /// <summary>
    /// The record must stay the single entry "10001" although the slots show "10001,0,0"; a padded
    /// list would mean that the drop had written something.
    /// </summary>
    [Fact]
    public void A_drop_outside_every_slot_ends_equip_mode_and_changes_nothing()
    {
        PlayerSkill.Instance.Used = new List<int> { 10001 };
        Open();
        Click(Owned(10002).transform);
        Click(view.btnUse!.transform);
        Drag(view.skillItemSelected!.transform, CentreOf(view.skillItemSelected.transform) + new Vector2(0f, -150f));

        Assert.False(view.IsSelecting);
        Assert.Equal("10001", Ids(PlayerSkill.Instance.Used));
        Assert.Null(page.slotData);
        Assert.Equal("10001,0,0", Slots());
    }

    [Fact]
    public void Leaving_the_page_ends_equip_mode()
    {
        Open();
        Click(Owned(10001).transform);
        Click(view.btnUse!.transform);
        view.OnMdiSelected(false);
        Assert.False(view.IsSelecting);
        Assert.True(page.ItemsActive[0].transform.parent!.gameObject.activeSelf);
    }

    /// <summary>
    /// The list becomes 10004, 4242, 10001, 10001. The first is not owned and the second unknown,
    /// so two slots stay empty; the third slot shows 10001 and the fourth entry has no slot. The
    /// record itself keeps its four entries.
    /// </summary>
    [Fact]
    public void Unknown_unowned_or_repeated_skills_in_the_record_leave_their_slots_empty_logged_once()
    {
        PlayerSkill.Instance.Used = new List<int> { 4242, 10001, 10001 };
        OwnSkill(10001, 1);
        PlayerSkill.Instance.Used.Insert(0, 10004);
        // Clears earlier log lines, so the single warning counted below was written by Open.
        Log.ClearCapture();
        Open();
        Assert.Equal("0,0,10001", Slots());
        Assert.Single(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.StartsWith("skills in use", StringComparison.Ordinal));
        Assert.Equal("10004,4242,10001,10001", Ids(PlayerSkill.Instance.Used));
    }

    [Fact]
    public void Damaged_skill_and_card_records_open_the_page_from_their_defaults_without_a_throw()
    {
        // Both strings break off in the middle of the JSON, so neither record can be read at the
        // restart.
        Vendrix.Engine.Storage.Prefs.SetString("PlayerSkill", "{\"Used\":[10001,");
        Vendrix.Engine.Storage.Prefs.SetString("CardData", "{\"Data\":[{\"Id\":");
        Restart();
        Open();
        Assert.Equal("0,0,0", Slots());
        // Starting skills without a config row or an icon are not listed, so they are left out of
        // the expected ids; the page's list is sorted by id to keep its own order out of the
        // comparison.
        Assert.Equal(Ids(PlayerSkill.StartingSkills.Where(id => RefSkillConfigList.Instance.Get(id) is { Icon.Length: > 0 })), Ids(page.dataActive.Select(r => r.ID).OrderBy(id => id)));
    }
}
