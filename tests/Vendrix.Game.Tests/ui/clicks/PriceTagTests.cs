/*
 * Tests a diamond price tag from painting to payment. The constructor loads a price table with a
 * single row, id 3 at 50 diamonds, and connects the hint window that shows refusals. Each test
 * then builds a tag through Tag with a chosen balance and checks the colour, the balance left, the
 * callback and the sounds recorded by the fixture.
 */
using Vendrix.Assets.Art;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Clicks;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.UI.Clicks;

public class PriceTagTests : DialogFixture
{
    readonly WndHintMono _toast;

    public PriceTagTests()
    {
        Load(RefDiamondCostConfigList.Instance, """[{"ID":3,"Mark":"refresh","Cost":50}]""");
        _toast = Place("Prefab/UI/WndHint").GetComponent<WndHintMono>()!;
        WndHint.Instance.OnInit(_toast);
    }

    /// <summary>
    /// Sets the balance first and builds the tag hidden, because the price is painted on enabling:
    /// the id, image, text and balance must all be there before SetActive.
    /// </summary>
    DiamondCostMono Tag(int id, int diamonds)
    {
        PlayerData.Instance.Diamond = diamonds;
        var node = Ui.Node("Price").Hidden()
            .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 60f))
            .Child(Ui.Label("Cost", Styles.PriceText))
            .Add<DiamondCostMono>();
        var tag = node.go.GetComponent<DiamondCostMono>()!;
        tag.Id = id;
        tag.ImgCost = node.Find<Image>("Icon");
        tag.TxtCost = node.Find<Text>("Cost");
        node.rect.SetParent(Root, false);
        node.go.SetActive(true);
        return tag;
    }

    /// <summary>
    /// 49 against a price of 50 is the nearest refusal. Nothing is deducted, the callback stays
    /// unused, and the hint names the balance, not the price. The icon built as gold has become the
    /// diamond one.
    /// </summary>
    [Fact]
    public void Short_by_one_shows_red_and_refuses_with_the_balance()
    {
        var tag = Tag(3, 49);
        Assert.Equal("50", tag.TxtCost!.text);
        Assert.Equal(CommonFunction.colorRed, tag.TxtCost.color);
        Assert.Equal("Icon_Diamond", tag.ImgCost!.sprite!.name);
        var bought = 0;
        Assert.False(tag.Procressing(() => bought++, "refresh"));
        Assert.Equal(0, bought);
        Assert.Equal(49, PlayerData.Instance.Diamond);
        Assert.Equal("Only 49 diamonds", _toast.txtMessage!.text);
        Assert.True(WndHint.Instance.IsShow);
        Assert.Equal(new[] { "btn_fail" }, Sounds);
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves 0. The callback records the sounds heard
    /// so far, which proves that the ok sound comes before it.
    /// </summary>
    [Fact]
    public void Exactly_enough_shows_white_pays_and_runs_the_callback_after_the_ok_sound()
    {
        var tag = Tag(3, 50);
        Assert.Equal(Color.white, tag.TxtCost!.color);
        var heard = new List<string>();
        Assert.True(tag.Procressing(() => heard.Add("bought after " + string.Join(",", Sounds)), "refresh"));
        Assert.Equal(0, PlayerData.Instance.Diamond);
        Assert.Equal(new[] { "bought after btn_ok" }, heard);
        Assert.False(WndHint.Instance.IsShow);
    }

    /// <summary>
    /// The cost reads as 0 without a row, which a balance of 500 would cover, so the refusal must
    /// come from the missing row and not from comparing amounts.
    /// </summary>
    [Fact]
    public void A_tag_without_its_row_never_reports_a_purchase()
    {
        var tag = Tag(99, 500);
        var bought = 0;
        Assert.Equal(0, tag.GetCost());
        Assert.False(tag.Procressing(() => bought++, "free?"));
        Assert.Equal(0, bought);
        Assert.Equal(500, PlayerData.Instance.Diamond);
        Assert.True(Log.Contains("no DiamondCostConfig row"));
        Assert.Equal(new[] { "btn_fail" }, Sounds);
    }

    /// <summary>
    /// The tag does not follow the balance: it stays red after the rise from 10 to 80 until it is
    /// disabled and enabled. Code that changes the balance under a visible tag has to re-enable it
    /// to refresh the colour.
    /// </summary>
    [Fact]
    public void The_price_repaints_only_when_the_tag_is_enabled_again()
    {
        var tag = Tag(3, 10);
        PlayerData.Instance.Diamond = 80;
        Engine.Step();
        Assert.Equal(CommonFunction.colorRed, tag.TxtCost!.color);
        tag.gameObject.SetActive(false);
        tag.gameObject.SetActive(true);
        Assert.Equal(Color.white, tag.TxtCost.color);
    }
}
