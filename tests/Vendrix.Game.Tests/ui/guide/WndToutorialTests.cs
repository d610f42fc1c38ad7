/*
 * Follows the menu tutorial overlay through its sequences. Open takes a guide type, finds the
 * matching pager tab, lays a copy of it over the real one and points the hand at it. Pressing that
 * copy clicks the real tab, and after 0.3 s of wall-clock time the next control is copied in the
 * same way; pressing that second copy carries out its action, moves HandGuideLevel on and closes
 * the overlay. A tab or control that is missing closes the overlay instead. Overlay is a shared
 * instance, bound to View by the base constructor, and a test that needs tabs calls BuildPager
 * before Open.
 */
using Vendrix.Data.Bag;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Effects;
using Vendrix.UI.Guide;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.UI.Guide;

/// <summary>The menu tutorial overlay: its tests on the profile, its first steps, the steps that follow and their press.</summary>
public sealed class WndToutorialTests : OverlayFixture
{
    static PlayerData Profile => PlayerData.Instance;

    RectTransform Hand => View.rectPoint!;

    /// <summary>
    /// Calls the copy's own click listener without going through a pointer, so a copy that lacks a
    /// listener fails the test here.
    /// </summary>
    static void Press(GameObject copy) => copy.GetComponent<Vendrix.UI.Clicks.ClickEventListener>()!.Click();

    /// <summary>
    /// Each level satisfies at most one of the four tests. Levels 0 and 5 both count as a first
    /// login, 6 as the combat guide over, 8 as new equipment and 9 as nothing. Level 7 needs the
    /// unlock flag as well, which is why it appears twice.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, bool, bool> Levels => new()
    {
        // HandGuideLevel, chests unlocked, first login, combat guide over, chest step due, new equipment
        { 0, true, true, false, false, false },
        { 5, true, true, false, false, false },
        { 6, true, false, true, false, false },
        { 7, true, false, false, true, false },
        { 7, false, false, false, false, false },
        { 8, true, false, false, false, true },
        { 9, true, false, false, false, false },
    };

    [Theory, MemberData(nameof(Levels))]
    public void The_profile_tests_read_the_hand_guide_level_and_the_chest_step_needs_chests_unlocked(int level, bool unlocked, bool first, bool combat, bool chest, bool equip)
    {
        Profile.HandGuideLevel = level;
        Profile.IsUnLockChest = unlocked;
        Assert.Equal((first, combat, chest, equip), (WndToutorial.FristLogin, WndToutorial.CombatGuideOver, WndToutorial.ChestIsUnLock(), WndToutorial.GetNewEquip));
    }

    [Fact]
    public void Binding_hides_the_step_panel_and_the_hand()
    {
        Assert.False(View.rectStep!.gameObject.activeSelf);
        Assert.False(Hand.gameObject.activeSelf);
        Assert.False(Overlay.isOpen);
    }

    public static TheoryData<int, string[]> OpenWithoutStep => new()
    {
        // type, tab keys: upgrade-weapon and unknown types open the overlay with no step; the real menu has no
        // "equip" or "Talent" tab, so those sequences close at once.
        { (int)WndToutorial.GuideType.UpgradeWeapon, MenuKeys },
        { 7, MenuKeys },
        { (int)WndToutorial.GuideType.UseNewEqiup, MenuKeys },
        { (int)WndToutorial.GuideType.LearnTalent, MenuKeys },
        { (int)WndToutorial.GuideType.OpenChest, new[] { "CARD", "SKILL" } },
    };

    [Theory, MemberData(nameof(OpenWithoutStep))]
    public void A_sequence_without_its_tab_closes_at_once_and_one_without_steps_opens_with_no_copy_or_hand(int type, string[] keys)
    {
        BuildPager(keys);
        Overlay.Open(type);
        Engine.Step();

        Assert.Empty(Overlay.Copies);
        // Copies are parented to the view, so a child count above two would mean that one was left
        // behind.
        Assert.Equal(2, View.transform.childCount);
        Assert.False(Hand.gameObject.activeSelf);
        // Only the types without steps leave the overlay open; the others look for a tab, do not
        // find it and close.
        var stepless = type is (int)WndToutorial.GuideType.UpgradeWeapon or 7;
        Assert.Equal(stepless, Overlay.isOpen);
        Assert.Equal(stepless, View.gameObject.activeSelf);
    }

    [Fact]
    public void The_chest_sequence_copies_the_shop_tab_with_its_glow_at_the_bar_height_and_points_the_hand_down_at_it()
    {
        BuildPager(MenuKeys);
        // The tab was built with the key "SHOP" and is found as "shop", so the lookup ignores
        // case.
        var tab = Pager.GetBtnTransform("shop")!;
        Overlay.Open((int)WndToutorial.GuideType.OpenChest);
        Engine.Step(2);

        var copy = Assert.Single(Overlay.Copies);
        Assert.Same(View.transform, copy.transform.parent);
        Assert.Equal(tab.position, copy.transform.position);
        Assert.Equal(ScrollPanel.TabBarHeight, ((RectTransform)copy.transform).sizeDelta.y, 3);
        Assert.NotNull(copy.transform.Find("Shop_1_glow(Clone)"));
        Assert.True(Hand.gameObject.activeSelf);
        // The hand is turned by half a circle: its up direction has a y of -1, so it points down
        // at the tab from above.
        Assert.Equal(-1f, (Hand.localRotation * Vector3.up).y, 3);
        var over = WndToutorial.CentreOf(copy.transform) + Vector3.up * (ScrollPanel.TabBarHeight / 2f + WndToutorial.HandLift);
        Assert.Equal(over.x, Hand.localPosition.x, 2);
        // The hand is already bobbing, so it may stand anywhere from 0 to 10 above its resting
        // place; the extra 0.01 allows for rounding.
        Assert.InRange(Hand.localPosition.y - over.y, 0f, 10.01f);
        // The copy stays over the tab when the tab moves.
        ((RectTransform)tab).anchoredPosition += new Vector2(40f, 0f);
        Engine.Step(2);
        Assert.Equal(tab.position, copy.transform.position);
    }

    [Fact]
    public void The_hand_bobs_ten_up_and_back_in_half_a_second_each_way()
    {
        BuildPager(MenuKeys);
        Overlay.Open((int)WndToutorial.GuideType.OpenChest);
        var copy = Overlay.Copies[0].transform;
        var rest = WndToutorial.CentreOf(copy) + Vector3.up * (ScrollPanel.TabBarHeight / 2f + WndToutorial.HandLift);

        // Nothing is stepped between Open and this reading, so the times count from the opening: 5
        // up at 0.25 s, 10 at 0.5 s and back to 0 at 1 s. An extra step before it would shift all
        // three readings.
        Engine.StepSeconds(0.25f);
        Assert.Equal(5f, Overlay.DiffMove.y, 0);
        Engine.StepSeconds(0.25f);
        Assert.Equal(10f, Overlay.DiffMove.y, 0);
        Engine.StepSeconds(0.5f);
        Assert.Equal(0f, Overlay.DiffMove.y, 0);
        Assert.Equal(rest.y + Overlay.DiffMove.y, Hand.localPosition.y, 1);
    }

    [Fact]
    public void A_press_on_the_tab_copy_clicks_the_real_tab_and_the_free_chest_copy_follows_after_a_wall_clock_0_3_s_even_paused()
    {
        BuildPager(MenuKeys);
        Overlay.Open((int)WndToutorial.GuideType.OpenChest);
        Engine.Step();
        var tabCopy = Overlay.Copies[0];
        // With the time scale at 0, a delay counted in game time would never end, so the second
        // copy can appear only if the wait runs on the wall clock. The scale is static and is put
        // back in the finally block so that it can't stop later tests.
        Vendrix.Engine.Time.Time.timeScale = 0f;
        try
        {
            Click(tabCopy.transform);
            Assert.False(tabCopy.activeSelf);
            Assert.False(Hand.gameObject.activeSelf);
            Assert.Equal(0, Pager.listener!.CurIndex);
            Assert.Equal(1, Pages[0].Shown);

            Engine.StepSeconds(0.2f);
            // After 0.2 s only the tab copy is there, and after 0.35 s the chest copy has joined
            // it. The pressed copy is hidden but stays in the list, so the chest is at index 1.
            Assert.Single(Overlay.Copies);
            Engine.StepSeconds(0.15f);
            var chest = Overlay.Copies[1];
            Assert.Equal(FreeChest.transform.position, chest.transform.position);
            Assert.NotNull(chest.transform.Find("Shop_Btn_5_Glow(Clone)"));
            Assert.True(Hand.gameObject.activeSelf);
            // This time the hand is upright and stands ChestHandDrop below the chest's centre,
            // pointing up at it.
            Assert.Equal(1f, (Hand.localRotation * Vector3.up).y, 3);
            Assert.InRange(Hand.localPosition.y - (WndToutorial.CentreOf(chest.transform).y - WndToutorial.ChestHandDrop), 0f, 10.01f);
        }
        finally
        {
            Vendrix.Engine.Time.Time.timeScale = 1f;
        }
    }

    [Fact]
    public void The_free_chest_press_opens_the_chest_result_with_equipment_11003_and_sets_level_8_without_saving_it()
    {
        BuildPager(MenuKeys);
        Profile.IsUnLockChest = true;
        Profile.HandGuideLevel = WndToutorial.ChestGuideLevel;
        // The save fixes the level on disk before the sequence starts, which gives the restart
        // below a known value to return to.
        Profile.Save();
        Overlay.Open((int)WndToutorial.GuideType.OpenChest);
        Press(Overlay.Copies[0]);
        Engine.StepSeconds(0.35f);

        Press(Overlay.Copies[1]);
        Engine.Step();

        Assert.True(WndChestReward.Instance.IsShow);
        Assert.Single(PlayerBag.Instance.Data, i => i.Id == WndToutorial.FristWeaponId);
        Assert.Equal(WndToutorial.Step_OpenChest, Profile.HandGuideLevel);
        Assert.False(Overlay.isOpen);
        Assert.Empty(Overlay.Copies);
        // The restart tells saved from unsaved: the equipment is still in the bag, while the level
        // has fallen back from Step_OpenChest to the one saved above.
        Restart();
        Assert.Equal(WndToutorial.ChestGuideLevel, PlayerData.Instance.HandGuideLevel);
        Assert.Single(PlayerBag.Instance.Data, i => i.Id == WndToutorial.FristWeaponId);
    }

    [Fact]
    public void The_talent_sequence_copies_the_upgrade_button_with_its_press_scaling_off_upgrades_and_sets_level_7()
    {
        BuildPager("Shop", "Talent");
        Profile.HandGuideLevel = 3;
        Log.ClearCapture();
        Overlay.Open((int)WndToutorial.GuideType.LearnTalent);
        // The talent tab's glow is not there: logged once, the copy shown without it.
        Overlay.OnClose();
        // The second opening meets the same missing glow, yet the log still holds one line.
        // OnClose dropped the earlier copy, so index 0 below is the new tab copy.
        Overlay.Open((int)WndToutorial.GuideType.LearnTalent);
        Assert.Single(Log.Captured, l => l.Text.Contains("Talent_1_glow"));

        Press(Overlay.Copies[0]);
        Assert.Equal(1, Pager.listener!.CurIndex);
        Engine.StepSeconds(0.35f);
        var copy = Overlay.Copies[1];
        Assert.Equal(TalentButton.transform.position, copy.transform.position);
        // Scaling is switched off on the copy alone; the real button must keep its own press
        // effect for use after the tutorial.
        Assert.False(copy.GetComponent<BtnScaleMono>()!.enabled);
        Assert.True(TalentButton.GetComponent<BtnScaleMono>()!.enabled);
        Assert.InRange(Hand.localPosition.y - (WndToutorial.CentreOf(copy.transform).y - WndToutorial.TalentHandDrop), 0f, 10.01f);

        Press(copy);
        Assert.False(Overlay.isOpen);
        Assert.Equal(WndToutorial.Step_LearnTalent, Profile.HandGuideLevel);
    }

    /// <summary>
    /// This sequence has one step. After the wait the list still holds only the pressed tab copy,
    /// the hand is hidden, and the overlay stays open instead of closing itself.
    /// </summary>
    [Fact]
    public void The_equipment_sequence_changes_the_page_and_points_at_nothing_after()
    {
        BuildPager("Shop", "Equip");
        Overlay.Open((int)WndToutorial.GuideType.UseNewEqiup);
        Press(Overlay.Copies[0]);
        Engine.StepSeconds(0.35f);

        Assert.Equal(1, Pager.listener!.CurIndex);
        Assert.Single(Overlay.Copies);
        Assert.False(Hand.gameObject.activeSelf);
        Assert.True(Overlay.isOpen);
    }

    [Fact]
    public void A_later_step_whose_control_is_gone_closes_the_overlay_and_closing_drops_a_pending_step()
    {
        BuildPager(MenuKeys);
        var cell = WndAdShop.Instance.mono!.WndItemChest!.chestFreeMono;
        // With the free chest gone, the first step still works because it needs only the tab; the
        // overlay closes when the delayed second step looks for its control.
        WndAdShop.Instance.mono.WndItemChest.chestFreeMono = null;
        Overlay.Open((int)WndToutorial.GuideType.OpenChest);
        Press(Overlay.Copies[0]);
        Engine.StepSeconds(0.35f);
        Assert.False(Overlay.isOpen);
        Assert.Empty(Overlay.Copies);

        WndAdShop.Instance.mono.WndItemChest.chestFreeMono = cell;
        Overlay.Open((int)WndToutorial.GuideType.OpenChest);
        Press(Overlay.Copies[0]);
        // The overlay is closed inside the 0.3 s wait. Had the pending step survived, a chest copy
        // and the hand would show up by 0.35 s on a closed overlay, since the chest is back in
        // place.
        Overlay.OnClose();
        Engine.StepSeconds(0.35f);
        Assert.False(Overlay.isOpen);
        Assert.Empty(Overlay.Copies);
        Assert.False(Hand.gameObject.activeSelf);
    }
}
