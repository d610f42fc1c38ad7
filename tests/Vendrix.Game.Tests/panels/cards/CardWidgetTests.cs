/*
 * Checks the tiles that show a card of the current run by placing a prefab, passing a FightUnit to
 * SetData and reading the public widgets back. The fixture supplies the table rows; Own sets the
 * collection level, while Card builds the run card with its own star and level, so a test can tell
 * which level a tile reads. Team, bag and click position live in shared singletons, so a change
 * there reaches a tile only through a later SetData or click. Tests of effects and shaking also
 * move time forward by frames before they look.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>The run card tiles from their templates: colours, levels, stars, stat rows, the HP strip, effects and shaking.</summary>
public sealed class CardWidgetTests : CardFixture
{
    /// <summary>
    /// Columns are the quality, then RGBA bytes for tint, level and glow. Quality 7 has no colours
    /// of its own and must give the same three as quality 1. Glow alpha is 163 for qualities 1 to 3
    /// and 205 for 4 and 5.
    /// </summary>
    public static TheoryData<int, byte[], byte[], byte[]> Colours => new()
    {
        { 1, new byte[] { 255, 255, 255, 255 }, new byte[] { 182, 196, 224, 255 }, new byte[] { 182, 196, 224, 163 } },
        { 2, new byte[] { 67, 255, 0, 255 }, new byte[] { 80, 237, 124, 255 }, new byte[] { 0, 0, 0, 163 } },
        { 3, new byte[] { 52, 186, 255, 255 }, new byte[] { 98, 169, 255, 255 }, new byte[] { 0, 0, 0, 163 } },
        { 4, new byte[] { 253, 0, 255, 255 }, new byte[] { 237, 120, 255, 255 }, new byte[] { 237, 120, 255, 205 } },
        { 5, new byte[] { 255, 168, 16, 255 }, new byte[] { 255, 192, 71, 255 }, new byte[] { 255, 192, 71, 205 } },
        { 7, new byte[] { 255, 255, 255, 255 }, new byte[] { 182, 196, 224, 255 }, new byte[] { 182, 196, 224, 163 } },
    };

    /// <summary>
    /// Rounds to the nearest byte, so a channel stored as 67/255 comes back as 67 even if the
    /// product lands a hair below it; a plain cast would cut it to 66.
    /// </summary>
    static byte[] Bytes(Color c) => new[] { c.r, c.g, c.b, c.a }.Select(v => (byte)MathF.Round(v * 255f)).ToArray();

    [Theory, MemberData(nameof(Colours))]
    public void Each_quality_has_its_exact_tint_level_and_glow_colour(int quality, byte[] tint, byte[] level, byte[] glow)
    {
        Assert.Equal(tint, Bytes(BaseEasyCardItem.GetQualityColor(quality)));
        Assert.Equal(level, Bytes(CommonFunction.GetQualityColor(quality)));
        Assert.Equal(glow, Bytes(CommonFunction.GetQualityColorByAlpha(quality)));
        // Compares the float itself, because the byte comparison above would also accept a red
        // channel that is merely close to 67/255.
        Assert.Equal(67f / 255f, BaseEasyCardItem.GetQualityColor(2).r);
    }

    /// <summary>
    /// HP holds one of four places and each damaging skill uses up another, even when it writes to
    /// a row already in use; AtkSpd, MoveSpd and AtkRange fill what is left, in that order. So
    /// 1001;2001;1002 uses all four places yet shows only Damage and Skill. When two skills share a
    /// row the later one wins: 1002 after 1001 gives 33 (30 x 1.1), and in the last case 1001 comes
    /// last and gives 11. Skill 3001 has no damage and takes no place.
    /// </summary>
    public static TheoryData<string, string[], string, string> Rows => new()
    {
        // skills, the rows shown (besides HP), damage row value, skill row value
        { "3001", new[] { "AtkSpd", "MoveSpd", "AtkRange" }, "", "" },
        { "1001", new[] { "Damage", "AtkSpd", "MoveSpd" }, "11", "" },
        { "1001;2001", new[] { "Damage", "Skill", "AtkSpd" }, "11", "22" },
        { "1001;2001;1002", new[] { "Damage", "Skill" }, "33", "22" },
        { "2002;1002;3001;2001;1001", new[] { "Damage", "Skill" }, "11", "22" },
    };

    [Theory, MemberData(nameof(Rows))]
    public void Each_damaging_skill_takes_a_row_and_the_fixed_rows_fill_up_to_four(string skills, string[] shown, string damage, string skill)
    {
        // Changes the loaded table row itself, so it has to happen before SetData reads it. xUnit
        // builds a new test object for each case, and the fixture constructor then loads the
        // tables again.
        RefMonsterList.Instance.Get(1)!.Skills = skills;
        Own(1, 2, 0);
        var widget = Widget<CardItemMonster>("Prefab/UI/CardItemMonster");
        // The run level is 5 but the collection level is 2, and the stats expected below follow
        // the collection: 100 HP at level 2 reads 110.
        widget.SetData(Card(1, level: 5), null, widget, null, 1f);

        // Keys match the names used in Rows. UnitNum is listed although no case expects it, so the
        // comparison fails if that row ever shows.
        var rows = new Dictionary<string, Text?>
        {
            ["Damage"] = widget.txtValue_Damage, ["Skill"] = widget.txtValue_Skill, ["AtkSpd"] = widget.txtValue_AtkSpd,
            ["MoveSpd"] = widget.txtValue_MoveSpd, ["AtkRange"] = widget.txtValue_AtkRange, ["UnitNum"] = widget.txtValue_UnitNum,
        };
        Assert.True(widget.txtValue_Hp!.transform.parent!.gameObject.activeSelf);
        Assert.Equal("110", widget.txtValue_Hp.text);
        // A row is switched through the parent of its value text, so the parent's own active flag
        // is read. Both sides are sorted because only the set of rows matters here, not their
        // order.
        Assert.Equal(shown.OrderBy(s => s), rows.Where(r => r.Value!.transform.parent!.gameObject.activeSelf).Select(r => r.Key).OrderBy(s => s));
        if (damage != "") Assert.Equal(damage, widget.txtValue_Damage!.text);
        if (skill != "") Assert.Equal(skill, widget.txtValue_Skill!.text);
        if (shown.Contains("AtkSpd")) Assert.Equal("1.5", widget.txtValue_AtkSpd!.text);
    }

    /// <summary>
    /// Collection level 3 and run level 7 are set apart on purpose: the monster and skill tiles
    /// must show 7, the plain tile 3.
    /// </summary>
    [Theory]
    [InlineData("Prefab/UI/CardItemMonster", 1, "Lv.7")]
    [InlineData("Prefab/UI/CardItemMonster2", 1, "Lv.7")]
    [InlineData("Prefab/UI/CardItemSkill", 10001, "Lv.7")]
    [InlineData("Prefab/UI/BaseCardItemGlobal", 1, "Lv.3")]
    [InlineData("Prefab/UI/BaseCardItemGlobal", 10001, "Lv.3")]
    public void The_level_reads_Lv_and_the_number_the_plain_tile_with_the_collection_level(string template, int id, string text)
    {
        Own(id, 3, 0);
        var widget = Widget<BaseEasyCardItem>(template);
        widget.SetData(Card(id, level: 7), null, widget, null, 1f);
        Assert.Equal(text, widget.txtLv!.text);
        // Cards 1 and 10001 both have quality 2 in the fixture, so the expected colour is the same
        // for either id.
        var quality = id == 1 ? 2 : 2;
        Assert.Equal(CommonFunction.GetQualityColor(quality), widget.txtLv.color);
    }

    [Theory]
    [InlineData("Prefab/UI/CardItemMonster2", 1, new[] { true, false, false })]
    [InlineData("Prefab/UI/CardItemMonster2", 2, new[] { true, true, false })]
    [InlineData("Prefab/UI/BaseCardItemGlobal", 2, new[] { true, true, false })]
    [InlineData("Prefab/UI/BaseCardItemGlobal", 3, new[] { true, true, true })]
    public void The_star_grid_shows_one_child_per_star(string template, int star, bool[] shown)
    {
        var widget = Widget<BaseEasyCardItem>(template);
        widget.SetData(Card(1, star), null, widget, null, 1f);
        // The two tile types each declare their own gridStar, so the grid is fetched by the type
        // of the component found.
        var grid = widget is CardItemMonster m ? m.gridStar! : ((BaseCardItemGlobal)widget).gridStar!;
        Assert.True(grid.gameObject.activeSelf);
        Assert.Equal(shown, Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject.activeSelf));
    }

    /// <summary>
    /// A unit is shown first so that the marks are really on; the skill card must then switch them
    /// off on the same tile rather than just leave them unset.
    /// </summary>
    [Fact]
    public void A_skill_card_on_the_plain_tile_hides_the_stars_race_and_class()
    {
        var widget = Widget<BaseCardItemGlobal>("Prefab/UI/BaseCardItemGlobal");
        widget.SetData(Card(1, 2), null, widget, null, 1f);
        Assert.True(widget.Img_Race!.enabled);
        widget.SetData(Card(10001), null, widget, null, 1f);
        Assert.False(widget.gridStar!.gameObject.activeSelf);
        Assert.False(widget.Img_Race.enabled);
        Assert.False(widget.Img_Class!.enabled);
        Assert.Equal("Fireball", widget.Name);
    }

    [Theory]
    [InlineData(1, 1, 0f, 1f)]
    [InlineData(1, 3, 0f, 1f)]
    [InlineData(1, 2, 0.2f, 0.8f)]
    [InlineData(2, 1, 0.5f, 0.5f)]
    public void The_HP_strip_shows_the_share_of_full_HP_the_members_have(int id, int star, float lost, float shown)
    {
        var card = Card(id, star, level: 3);
        // Card has just reset the members' HP, so this sum is the full amount. It must be read
        // before the loop lowers it.
        var full = card.AllHps;
        // Take the loss from the first members, whole members first.
        var left = full * lost;
        for (var i = 0; i < card.HPs.Count && left > 0f; i++)
        {
            // The smaller of the two keeps a member from dropping below zero and carries the rest
            // of the loss to the next one. Unit 2 is a group of one, so its loss of 0.5 comes off
            // a single member.
            var take = MathF.Min(card.HPs[i], left);
            card.HPs[i] -= take;
            left -= take;
        }
        var widget = Widget<CardItemMonster2>("Prefab/UI/CardItemMonster2");
        widget.SetData(card, null, widget, null, 1f);
        Assert.Equal(shown, widget.HpItem2!.tarRate, 5);
        Assert.Equal(shown, widget.HpItem2.barImage!.fillAmount, 5);
        Assert.Equal("3", widget.HpItem2.level1_Txt!.text);
    }

    [Fact]
    public void Full_HP_multiplies_the_per_member_HP_cut_to_whole_points()
    {
        // 100 at level 2 is 110.00001 in single precision per member; five members are 550, not 550.00006.
        var card = Card(1, 1, level: 2);
        Assert.Equal(550f, HpItem2.FullHp(card));
        // An untouched card must give exactly 1, so the members' sum and FullHp have to agree to
        // the last bit: 550 / 550.
        Assert.Equal(1f, card.AllHps / HpItem2.FullHp(card));
    }

    [Fact]
    public void The_team_mark_follows_the_card_between_team_and_bag()
    {
        var card = Card(1, uid: 77);
        FightData.Instance.Units.Add(card);
        var widget = Widget<CardItemMonster2>("Prefab/UI/CardItemMonster2");
        widget.SetData(card, null, widget, null, 1f);
        Assert.True(widget.FightingFlag!.activeSelf);
        Assert.True(widget.isGray);

        // The card moves from one list to the other while the widget stays the same, so the second
        // SetData has to clear both the flag and the grey set by the first.
        FightData.Instance.Units.Clear();
        FightData.Instance.UnitBag.Add(card);
        widget.SetData(card, null, widget, null, 1f);
        Assert.False(widget.FightingFlag.activeSelf);
        Assert.False(widget.isGray);
    }

    [Fact]
    public void The_upgrade_mark_shows_when_a_list_holds_a_twin_of_the_card()
    {
        // The bag first holds only the card itself, which must not count as its own twin. The mark
        // appears once a second card with the same id and star but another uid joins it.
        var card = Card(1, 1, uid: 5);
        FightData.Instance.UnitBag.Add(card);
        var widget = Widget<CardItemMonster>("Prefab/UI/CardItemMonster");
        widget.SetData(card, null, widget, null, 1f);
        Assert.False(widget.goUpgrade!.activeSelf);
        FightData.Instance.UnitBag.Add(Card(1, 1, uid: 6));
        widget.SetData(card, null, widget, null, 1f);
        Assert.True(widget.goUpgrade.activeSelf);
    }

    [Fact]
    public void PlayFx_reuses_the_object_of_one_path_replaces_it_for_another_and_calls_back_even_when_hidden()
    {
        var widget = Widget<CardItemMonster2>("Prefab/UI/CardItemMonster2");
        widget.SetData(Card(1), null, widget, null, 1f);
        var calls = new List<string>();
        widget.PlayFx("Prefab/UI_CardUp", () => calls.Add("middle"), 0.2f, () => calls.Add("over"), 0.5f);
        var first = widget.fireFx;
        Assert.NotNull(first);
        Assert.True(first!.activeSelf);
        // Same path, no callbacks: the running object is kept, and the two callbacks queued by the
        // first call must survive, as the checks below still expect them.
        widget.PlayFx("Prefab/UI_CardUp", null, 0f, null, 0f);
        Assert.Same(first, widget.fireFx);

        // Hiding the widget must not stop the callbacks. Tick also drives the process-wide timers,
        // which a bare Engine.Step does not do here: 300 ms is past the 0.2 s mark only, 600 ms is
        // past 0.5 s too.
        widget.gameObject.SetActive(false);
        Tick(300);
        Assert.Equal(new[] { "middle" }, calls);
        Tick(300);
        Assert.Equal(new[] { "middle", "over" }, calls);

        widget.gameObject.SetActive(true);
        widget.PlayFx("Prefab/Fx/Huoyanta_SS", null, 0f, null, 0f);
        // Runs a frame before checking that the replaced object is gone, which shows as the old
        // reference converting to false.
        Engine.Step();
        Assert.False(first);
        Assert.NotSame(first, widget.fireFx);
        Assert.Equal("Prefab/Fx/Huoyanta_SS", widget.fireFxPath);
        // Setting a card again hides the current effect but keeps the object, so fireFx is still
        // there to inspect.
        widget.SetData(Card(1), null, widget, null, 1f);
        Assert.False(widget.fireFx!.activeSelf);
    }

    [Fact]
    public void A_shake_starts_at_minus_the_angle_and_a_stop_ends_at_zero()
    {
        var widget = Widget<CardItemMonster2>("Prefab/UI/CardItemMonster2");
        widget.StartShake();
        Assert.Equal(-BaseEasyCardItem.ShakeAngle, Signed(widget.transform.localEulerAngles.z), 3);
        Engine.Step(3);
        // Starting again in mid-shake must jump back to minus the angle instead of carrying on
        // from the current tilt.
        widget.StartShake();
        Assert.Equal(-BaseEasyCardItem.ShakeAngle, Signed(widget.transform.localEulerAngles.z), 3);
        Engine.Step(2);
        widget.StopShake();
        // The angle is read only after 200 ms of clock time and ten frames, so zero is required by
        // then, not straight after StopShake.
        Clock.Advance(TimeSpan.FromMilliseconds(200));
        Engine.Step(10);
        Assert.Equal(0f, Signed(widget.transform.localEulerAngles.z), 3);
    }

    /// <summary>
    /// Euler angles read back between 0 and 360, so a tilt of -5 arrives as 355; anything above 180
    /// is shifted down by 360 to restore the sign.
    /// </summary>
    static float Signed(float angle) => angle > 180f ? angle - 360f : angle;

    [Fact]
    public void A_click_records_the_picture_position_and_calls_back_and_without_a_callback_does_nothing_else()
    {
        var widget = Widget<CardItemMonster2>("Prefab/UI/CardItemMonster2");
        Engine.Step();
        object? got = null;
        widget.SetData(Card(1), p => got = p, widget, null, 1f);
        Click(widget.click!.transform);
        Assert.Same(widget, got);
        Assert.Equal(widget.imgIcon!.transform.position, GameModel.Instance.ClickModelPos);

        got = null;
        // Cleared so that the last check depends on the second click writing the position, not on
        // what the first one left behind.
        GameModel.Instance.ClickModelPos = Vector3.zero;
        widget.SetData(Card(1), null, widget, null, 1f);
        Click(widget.click.transform);
        Assert.Null(got);
        Assert.Equal(widget.imgIcon.transform.position, GameModel.Instance.ClickModelPos);
    }

    [Theory]
    [InlineData("Prefab/UI/CardItemMonster2", 99)]
    [InlineData("Prefab/UI/CardItemSkill", 10099)]
    [InlineData("Prefab/UI/BaseCardItemGlobal", 99)]
    public void A_card_without_its_row_is_not_shown_and_said_once(string template, int id)
    {
        var widget = Widget<BaseEasyCardItem>(template);
        Log.ClearCapture();
        widget.SetData(Card(id), null, widget, null, 1f);
        // Switched on again by hand, so the second SetData has to hide the tile once more while
        // adding no second log line for the same id.
        widget.gameObject.SetActive(true);
        widget.SetData(Card(id), null, widget, null, 1f);
        Assert.False(widget.gameObject.activeSelf);
        Assert.Single(Log.Captured, l => l.Text.Contains("card " + id + " has no table row"));
    }
}
