/*
 * Checks the CommonFunction helpers that act on UI widgets: texts, button handlers, greying,
 * quality frames, sprites and scrolling. The base class supplies the canvas, the engine and the
 * widget builders, and a language table fixture supplies the texts. Tests call a helper on freshly
 * built widgets and read the component state back, several of them twice to show what a second
 * call undoes, replaces or leaves alone.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Framework.Sprites;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionUiTests : UiTestBase
{
    /// <summary>
    /// Assigned in the constructor body because a field initializer would run before the base
    /// constructor, and so before the engine is set up.
    /// </summary>
    readonly LanguageTableFixture _table;

    // After the base set up the engine and cleared the records.
    public CommonFunctionUiTests() => _table = new LanguageTableFixture();

    /// <summary>
    /// Runs once before the first instance exists, so the sprite names that the quality tests
    /// expect are registered by the time SetQuality looks them up.
    /// </summary>
    static CommonFunctionUiTests() => SpritePainters.RegisterPlaceholders("Main_Atlas", "Quality_Blue", "Quality_Gray", "Topic3");

    public override void Dispose()
    {
        // Torn down in reverse order: the table was set up after the base.
        _table.Dispose();
        base.Dispose();
    }

    [Fact]
    public void SetTxt_by_id_reads_the_table_and_id_zero_stays_empty()
    {
        var label = Widget<Text>("Txt");
        CommonFunction.SetTxt(label, 9001);
        // Without arguments the text is not formatted, so the placeholder stays visible; the next
        // call fills it with 7.
        Assert.Equal("Level {0}", label.text);
        CommonFunction.SetTxt(label, 9001, 7);
        Assert.Equal("Level 7", label.text);
        // The table does hold a row for id 0, so an empty label shows that 0 means no text rather
        // than a failed lookup.
        CommonFunction.SetTxt(label, 0);
        Assert.Equal("", label.text);
        CommonFunction.SetTxt(label, 424242);
        Assert.Equal("", label.text);
        // A missing label is tolerated: the call must return without throwing.
        CommonFunction.SetTxt(null, 9001);
    }

    [Fact]
    public void SetButtonClick_adds_or_replaces_the_handlers()
    {
        var button = Widget<Button>("Btn");
        var calls = new List<string>();
        CommonFunction.SetButtonClick(button, () => calls.Add("a"), false);
        CommonFunction.SetButtonClick(button, () => calls.Add("b"), false);
        button.onClick.Invoke();
        // The last argument set to true drops the earlier handlers first. The two clicks therefore
        // record a and b, then c alone; a plain add would have recorded a, b, a, b, c.
        CommonFunction.SetButtonClick(button, () => calls.Add("c"), true);
        button.onClick.Invoke();
        Assert.Equal(new[] { "a", "b", "c" }, calls);
        CommonFunction.SetButtonClick(null, () => { }, true);
    }

    [Fact]
    public void SetGray_greys_the_image_and_the_active_images_below_adding_the_effect()
    {
        var root = Widget("Root", Canvas.transform, typeof(Image));
        var shown = Widget("Shown", root.transform, typeof(Image));
        var hidden = Widget("Hidden", root.transform, typeof(Image));
        hidden.SetActive(false);

        // The second argument is the grey state, the third extends it to the images below, and the
        // last lets the call switch clicks as well.
        CommonFunction.SetGray(root, true, true, false, true);

        Assert.False(root.GetComponent<Image>()!.raycastTarget);
        foreach (var go in new[] { root, shown })
        {
            var effect = go.GetComponent<UIEffect>()!;
            Assert.Equal(UIEffect.EffectMode.Grayscale, effect.effectMode);
            Assert.Equal(1f, effect.effectFactor);
        }
        // The inactive child is skipped entirely: it does not even get the effect component.
        Assert.Null(hidden.GetComponent<UIEffect>());

        // This time the children are left out, so the root returns to factor 0 and takes clicks
        // again while the active child stays grey.
        CommonFunction.SetGray(root, false, false, false, true);
        Assert.True(root.GetComponent<Image>()!.raycastTarget);
        Assert.Equal(0f, root.GetComponent<UIEffect>()!.effectFactor);
        Assert.Equal(1f, shown.GetComponent<UIEffect>()!.effectFactor);
        // The second call reuses the effect already on the root; adding another each time would
        // pile them up.
        Assert.Single(root.GetComponents<UIEffect>());
    }

    [Fact]
    public void SetGray_without_the_click_switch_leaves_clicks_alone()
    {
        var root = Widget("Root", Canvas.transform, typeof(Image));
        CommonFunction.SetGray(root, true, false, false, false);
        Assert.True(root.GetComponent<Image>()!.raycastTarget);
    }

    [Fact]
    public void SetGray2Enable_tints_only_images_on_the_grey_capable_material()
    {
        var root = Widget("Root", Canvas.transform);
        var grey = Widget("Grey", root.transform, typeof(Image)).GetComponent<Image>()!;
        grey.materialName = Graphic.GreyMaterialName;
        var other = Widget("Other", root.transform, typeof(Image)).GetComponent<Image>()!;
        // Unlike SetGray, this helper must also reach inactive images, so the grey-capable one is
        // switched off before the call.
        grey.gameObject.SetActive(false);

        CommonFunction.SetGray2Enable(root, true);
        Assert.Equal(CommonFunction.GraySpriteColor, grey.color);
        Assert.True(grey.IsGreyFlagged);
        // This image kept its default material, so it is passed over although it sits under the
        // same root.
        Assert.Equal(Color.white, other.color);

        CommonFunction.SetGray2Enable(root, false);
        Assert.Equal(Color.white, grey.color);
    }

    /// <summary>
    /// Type 0 picks a named quality frame and falls back to the grey one for an unknown quality
    /// such as 9; type 1 builds the name from the number, so 3 gives Topic3.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "Quality_Blue")]
    [InlineData(9, 0, "Quality_Gray")]
    [InlineData(3, 1, "Topic3")]
    public void SetQuality_picks_the_frame_of_the_type(int quality, int type, string sprite)
    {
        var image = Widget<Image>("Frame");
        CommonFunction.SetQuality(image, quality, type);
        Assert.Equal(sprite, image.sprite!.name);
        Assert.True(image.enabled);
    }

    [Fact]
    public void SetQuality_of_another_type_changes_nothing()
    {
        var image = Widget<Image>("Frame");
        // Type 2 has no frames, so the image must keep having no sprite even though quality 3 is
        // valid for the other types.
        CommonFunction.SetQuality(image, 3, 2);
        Assert.Null(image.sprite);
    }

    [Fact]
    public void TextureToSprite_covers_the_texture_with_its_pivot_at_the_corner()
    {
        var texture = new Texture2D(16, 8);
        var sprite = CommonFunction.TextureToSprite(texture);
        Assert.Equal(new Rect(0, 0, 16, 8), sprite.rect);
        Assert.Equal(Vector2.zero, sprite.pivot);
    }

    [Fact]
    public void Screen_helpers_without_a_canvas_or_event_system()
    {
        // A missing canvas gives the zero point and a log entry instead of an exception.
        Assert.Equal(Vector2.zero, CommonFunction.WorldPointToUIPoint(null, Vector3.one));
        Assert.True(Log.Contains("WorldPointToUIPoint 没有找到canvas"));
        Assert.False(CommonFunction.IsPointerOverUIObject());
    }

    [Fact]
    public void CenterOnItem_scrolls_the_target_to_the_reference_and_calls_back()
    {
        var view = Rect("Scroll", Canvas.transform, Vector2.zero, new Vector2(400, 200));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        var content = Rect("Content", view, Vector2.zero, new Vector2(1200, 200));
        // Pivot and anchors on the left edge make the item's x of 900 a distance from the start of
        // the content.
        content.pivot = new Vector2(0f, 0.5f);
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.anchoredPosition = Vector2.zero;
        scroll.content = content;
        scroll.viewport = view;
        var item = Rect("Item", content, new Vector2(900, 0), new Vector2(100, 100));
        item.anchorMin = item.anchorMax = new Vector2(0f, 0.5f);
        // Set again because the anchors have just changed, and an anchored position is relative to
        // them.
        item.anchoredPosition = new Vector2(900, 0);
        Engine.Step();
        var done = false;

        CommonFunction.CenterOnItem(item, scroll, view, content, 0.2f, () => done = true, Ease.Linear, 0f);
        Engine.StepSeconds(0.5f);

        Assert.True(done);
        // Centring needs a scroll of 900 - 200 = 700 out of the 1200 - 400 = 800 available, a
        // normalized position of about 0.875.
        Assert.True(scroll.horizontalNormalizedPosition > 0.5f);
        var itemCentre = view.InverseTransformPoint(item.TransformPoint(Vector3.zero));
        Assert.InRange(itemCentre.x, -5f, 5f);
    }
}
