/*
 * Checks the collection tile, which takes a card id and looks up the player's record and the
 * upgrade table itself. Own writes the record, SetData works out level, cost, bar and colours from
 * it, and the tests read the tile's fields and child widgets. The record and the gold are shared
 * singletons and must be set before SetData. The tile does not follow later changes until SetData
 * runs again.
 */
using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>The collection tile over the card record: cost level, piece bar, grey, and the two upgrade checks.</summary>
public sealed class CollectionTileTests : CardFixture
{
    /// <summary>
    /// Owned is the level in the record, CurLv the level used for pricing pieces; they differ only
    /// when the owned level is raised. Badge is the expected CheckUpgrade, which looks at pieces
    /// alone, and CanUpgrade also needs ownership, enough gold and more pieces than the cost.
    /// </summary>
    public record Case(int Id, int Owned, int Pieces, long Gold, int CurLv, int Cost, string Text, float Bar, bool Green,
        bool Grey, bool Badge, bool CanUpgrade, string Level);

    /// <summary>
    /// The piece cost comes from the upgrade row whose Id is CurLv + 1: unit 1 at level 1 reads row
    /// 2, Cards2 = 2. Card 10002 is owned at 1 but starts at 3, so it is raised to 2 and reads row
    /// 3, Cards3 = 1. Its gold still comes from row 2, Gold3 = 40, which is why 100 passes and 39
    /// fails. The bar is pieces over cost, held at 1.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        // Not owned: grey, hidden bars, but the badge still counts pieces.
        new Case(1, 0, 0, 1000, 0, 1, "0/1", 0f, false, true, false, false, "Lv.0"),
        new Case(1, 0, 3, 1000, 0, 1, "3/1", 1f, true, true, true, false, "Lv.0"),
        // Pieces equal to the cost: full and green, badge yes, tutorial mark no.
        new Case(1, 1, 2, 1000, 1, 2, "2/2", 1f, true, false, true, false, "Lv.1"),
        new Case(1, 1, 3, 1000, 1, 2, "3/2", 1f, true, false, true, true, "Lv.1"),
        new Case(1, 1, 3, 99, 1, 2, "3/2", 1f, true, false, true, false, "Lv.1"),
        new Case(1, 1, 1, 1000, 1, 2, "1/2", 0.5f, false, false, false, false, "Lv.1"),
        // The last level: no cost, empty text, full green bar, neither check.
        new Case(1, 3, 9, 1000, 3, 0, "", 1f, true, false, false, false, "Lv.3"),
        // Quality 1 has no upgrade steps.
        new Case(3, 1, 9, 1000, 1, 0, "", 1f, true, false, false, false, "Lv.1"),
        // Owned below one under the starting level: pieces priced at the raised level, gold at the owned one.
        new Case(10002, 1, 2, 100, 2, 1, "2/1", 1f, true, false, true, true, "Lv.1"),
        new Case(10002, 1, 2, 39, 2, 1, "2/1", 1f, true, false, true, false, "Lv.1"),
    };

    [Theory, MemberData(nameof(Cases))]
    public void A_tile_reflects_the_record_and_its_checks(Case c)
    {
        // An unowned case still gets a record, with level 0, so pieces can be counted for a card
        // the player does not have yet.
        Own(c.Id, c.Owned, c.Pieces);
        PlayerData.Instance.Gold = c.Gold;
        var tile = Widget<BaseCardItemUI>("Prefab/UI/BaseCardItemUI");
        tile.SetData(c.Id, null, tile, null, 0.7f);

        Assert.Equal(c.CurLv, tile.curLv);
        Assert.Equal(c.Owned, tile.curReallyLv);
        Assert.Equal(c.Cost, tile.cost);
        Assert.Equal(c.Text, tile.txtFragment!.text);
        Assert.Equal(c.Bar, tile.sliderFragment!.value, 5);
        var fill = tile.sliderFragment.fillRect!.GetComponent<Image>()!;
        Assert.Equal(c.Green ? "Progress_FillGreen" : "Progress_FillBlue", fill.sprite!.name);
        Assert.Equal(c.Green ? "ArrowUp_Green" : "ArrowUp_Blue", tile.imgArrow!.sprite!.name);
        Assert.Equal(!c.Grey, tile.LvRoot!.activeSelf);
        Assert.Equal(!c.Grey, tile.SliderRoot!.activeSelf);
        // With the level and the bar hidden, the picture roots sit 32 units lower. Both roots are
        // checked whichever card type is shown.
        Assert.Equal(c.Grey ? -32f : 0f, tile.MonsterRoot!.transform.localPosition.y);
        Assert.Equal(c.Grey ? -32f : 0f, tile.SkillRoot!.transform.localPosition.y);
        Assert.Equal(c.Grey, tile.imgIcon!.color == CommonFunction.GraySpriteColor);
        Assert.Equal(c.Badge, tile.CheckUpgrade());
        Assert.Equal(c.CanUpgrade, tile.CanUpgrade());
        Assert.Equal(c.Level, tile.txtLv!.text);
        Assert.Equal(0.7f, tile.Root!.transform.localScale.x);
    }

    [Theory]
    [InlineData(10000, CardType.Monster)]
    [InlineData(10001, CardType.Skill)]
    [InlineData(1, CardType.Monster)]
    public void Ids_up_to_10000_are_unit_cards(int id, CardType type)
    {
        // Id 10000 has no table row here, yet the type is still set, so it comes from the id
        // alone: 10000 is the last unit id and 10001 the first skill id.
        var tile = Widget<BaseCardItemUI>("Prefab/UI/BaseCardItemUI");
        tile.SetData(id, null, tile, null, 1f);
        Assert.Equal(type, tile.CardType);
    }

    [Fact]
    public void The_short_SetData_reapplies_the_stored_card_after_the_record_changed()
    {
        Own(1, 1, 0);
        var tile = Widget<BaseCardItemUI>("Prefab/UI/BaseCardItemUI");
        object? got = null;
        tile.SetData(1, p => got = p, "param", null, 0.7f);
        // Replaces the record behind the tile's back. The SetData without arguments must read it
        // again: level 2 is priced by row 3, Cards2 = 4, hence 5/4. The callback and its parameter
        // from the first call have to survive, as the click at the end shows.
        Own(1, 2, 5);
        tile.SetData();
        Assert.Equal(2, tile.curReallyLv);
        Assert.Equal("5/4", tile.txtFragment!.text);
        Assert.Equal(1, tile.GetId());
        Assert.Equal("knight", tile.gameObject.name);
        Engine.Step();
        Click(tile.click!.transform);
        Assert.Equal("param", got);
    }

    [Fact]
    public void The_skill_variant_always_shows_at_scale_one()
    {
        var go = Place("Prefab/UI/BaseCardItemUI");
        var plain = go.GetComponent<BaseCardItemUI>()!;
        var skill = go.AddComponent<CardItemUISkill>();
        // A component added in code has no references from the template, so it borrows Root from
        // the plain tile on the same object. The 0.5 passed below must be ignored.
        skill.Root = plain.Root;
        skill.SetData(10001, null, null, null, 0.5f);
        Assert.Equal(1f, skill.Root!.transform.localScale.x);
    }

    [Fact]
    public void A_skill_tile_shows_no_race_or_class_mark_even_after_showing_a_unit()
    {
        Own(1, 1, 0);
        Own(10001, 1, 0);
        // One tile shows a unit first and the other goes straight to the skill. Both must end
        // alike, which catches a mark left over from the earlier card.
        var tile = Widget<BaseCardItemUI>("Prefab/UI/BaseCardItemUI");
        var fresh = Widget<BaseCardItemUI>("Prefab/UI/BaseCardItemUI");
        tile.SetData(1, null, tile, null, 1f);
        Assert.True(tile.Img_Race!.enabled && tile.Img_Class!.enabled);

        tile.SetData(10001, null, tile, null, 1f);
        fresh.SetData(10001, null, fresh, null, 1f);

        foreach (var mark in new[] { tile.Img_Race, tile.Img_Class, fresh.Img_Race!, fresh.Img_Class! })
        {
            Assert.False(mark.enabled);
            Assert.Null(mark.sprite);
        }
    }
}
