/*
 * Tests the recruit tile and two tiles derived from it on objects built in code, so no prefab is
 * needed. Tile creates the requested type and fills the picture, text and star fields that SetData
 * writes to. Each test then calls the tile's own methods and reads those fields back.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>The recruit tiles on a tile made in code: picture, price, stars and marks; the chest tile's cancel.</summary>
public sealed class RecruitItemTests : CardFixture
{
    /// <summary>
    /// The parts are linked through fields and not parented to the tile, so hiding the tile leaves
    /// their own activeSelf as it was. A field that SetData starts to use must be added here too.
    /// </summary>
    static T Tile<T>() where T : RecruitItem, new()
    {
        var go = new GameObject("Tile", typeof(RectTransform));
        var tile = go.AddComponent<T>();
        tile.imgIcon = new GameObject("Icon", typeof(RectTransform)).AddComponent<Image>();
        tile.imgQuality = new GameObject("Quality", typeof(RectTransform)).AddComponent<Image>();
        tile.txtCost = new GameObject("Cost", typeof(RectTransform)).AddComponent<Text>();
        tile.txtName = new GameObject("Name", typeof(RectTransform)).AddComponent<Text>();
        tile.goUpgrade = new GameObject("Up");
        var grid = new GameObject("Stars");
        // Stars are found by child index, so three children cover stars 1 to 3; a star-2 card
        // lights the first two.
        for (var i = 0; i < 3; i++) new GameObject("S" + i).transform.SetParent(grid.transform, false);
        tile.gridStar = grid.transform;
        return tile;
    }

    [Fact]
    public void A_tile_without_a_model_place_shows_the_head_the_price_in_white_and_the_stars()
    {
        var tile = Tile<RecruitItem>();
        var card = Card(1, 2);
        tile.SetData(card);
        Assert.Equal("knight", tile.imgIcon!.sprite!.name);
        Assert.Equal("3", tile.txtCost!.text);
        Assert.Equal(Color.white, tile.txtCost.color);
        Assert.Equal(3, tile.CastCoin);
        Assert.Equal("Knight", tile.txtName!.text);
        Assert.Equal(BaseEasyCardItem.GetQualityColor(2), tile.imgQuality!.color);
        Assert.Equal(new[] { true, true, false }, Enumerable.Range(0, 3).Select(i => tile.gridStar!.GetChild(i).gameObject.activeSelf));
        Assert.False(tile.goUpgrade!.activeSelf);

        // Overriding the price of 3 with 7 changes the text, the colour and CastCoin together, so
        // the tile's CastCoin can differ from the price in the card's row.
        tile.SetCoin(7);
        Assert.Equal("7", tile.txtCost.text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), tile.txtCost.color);
        Assert.Equal(7, tile.CastCoin);
    }

    [Fact]
    public void The_chest_tile_shows_a_card_at_its_collection_level_and_its_cancel_hides_it()
    {
        Own(2, 4, 0);
        var tile = Tile<UnitChestLoot>();
        // Hidden first, so that being active afterwards proves SetData shows the tile.
        tile.gameObject.SetActive(false);
        // The arguments are the unit id and the star. The level is not passed: it comes from the
        // collection entry above, hence 4.
        tile.SetData(2, 3);
        Assert.True(tile.gameObject.activeSelf);
        Assert.Equal(4, tile.Unit!.Level);
        Assert.Equal(3, tile.Unit.Star);
        tile.CancelOnClick();
        Assert.False(tile.gameObject.activeSelf);
    }

    [Fact]
    public void The_bag_tile_relays_its_click_with_itself()
    {
        var tile = Tile<UnitBagItem>();
        UnitBagItem? got = null;
        tile.EventOnClick = t => got = t;
        tile.OnPointerClick(new PointerEventData(null));
        Assert.Same(tile, got);
    }
}
