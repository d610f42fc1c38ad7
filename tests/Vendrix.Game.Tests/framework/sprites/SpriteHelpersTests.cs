/*
 * Covers the UI helpers for sprites, colours, text and layout, and MgrSprite, which finds a
 * sprite's atlas from its name alone. The static constructor registers two placeholder atlases
 * that both contain "Shared", so the choice between them can be tested. MgrSprite keeps its
 * instance and cache across tests and is reset before and after each one. Its tests first register
 * an atlas table through UseAtlasTable, while the SpriteLoader tests name the atlas directly.
 */
using Vendrix.Data.Settings;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Sprites;

public sealed class SpriteHelpersTests : UiTestBase
{
    static SpriteHelpersTests()
    {
        SpritePainters.RegisterPlaceholders("HelperTest_Atlas", "Icon_A", "Icon_B", "Shared");
        SpritePainters.RegisterPlaceholders("HelperTest_Second", "Shared", "Icon_C");
    }

    public SpriteHelpersTests() => MgrSprite.ResetForTests();

    public override void Dispose()
    {
        MgrSprite.ResetForTests();
        base.Dispose();
    }

    [Theory]
    [InlineData("Icon_A", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("NotInAtlas", false)]
    public void SetSprite_shows_the_image_exactly_when_it_has_a_sprite(string? name, bool shown)
    {
        var image = Widget<Image>("Img");
        // The image starts enabled with another sprite, so the failing cases show that the old
        // sprite is cleared and not left on screen.
        image.sprite = SpriteLoader.Load("HelperTest_Atlas", "Icon_B");
        image.enabled = true;

        image.SetSprite("HelperTest_Atlas", name);

        Assert.Equal(shown, image.enabled);
        Assert.Equal(shown, image.sprite != null);
        if (shown) Assert.Equal(name, image.sprite!.name);
    }

    [Fact]
    public void SetSprite_from_a_missing_atlas_hides_the_image()
    {
        var image = Widget<Image>("Img");
        image.SetSprite("No_Atlas", "Icon_A");
        Assert.False(image.enabled);
    }

    [Fact]
    public void SpriteLoader_reads_named_atlases_and_lists_them_by_path()
    {
        Assert.Equal("Icon_A", SpriteLoader.Load("HelperTest_Atlas", "Icon_A")!.name);
        Assert.True(SpriteLoader.Load("No_Atlas", "Icon_A") == null);
        // GetSprites wants the path with its "Atlas/" prefix, while Load takes the bare atlas
        // name. The bare name here gives an empty array, not null.
        Assert.Equal(3, SpriteLoader.GetSprites("Atlas/HelperTest_Atlas").Length);
        Assert.Empty(SpriteLoader.GetSprites("HelperTest_Atlas"));
    }

    /// <summary>
    /// Eight digits carry alpha in the last pair: 80 is 128, so 128 / 255. Six digits mean full
    /// alpha. In the ten-digit row the alpha is FF and the trailing 99 is ignored.
    /// </summary>
    public static TheoryData<string, Color> Hexes => new()
    {
        { "FF000080", new Color(1f, 0f, 0f, 128f / 255f) },
        { "00FF00", new Color(0f, 1f, 0f, 1f) },
        { "0000FFFF99", new Color(0f, 0f, 1f, 1f) },
    };

    [Theory, MemberData(nameof(Hexes))]
    public void SetColor_reads_six_or_eight_hex_digits(string hex, Color expected)
    {
        var image = Widget<Image>("Img");
        image.SetColor(hex);
        Assert.Equal(expected, image.color);
    }

    /// <summary>
    /// The rows are a length between six and eight, one that is too short, a letter that is not a
    /// hex digit, and a leading #, which is not accepted.
    /// </summary>
    [Theory]
    [InlineData("FF00000")]
    [InlineData("FF00")]
    [InlineData("GG0000")]
    [InlineData("#FF0000")]
    public void SetColor_leaves_a_colour_alone_when_the_text_is_not_one(string hex)
    {
        var image = Widget<Image>("Img");
        image.color = Color.blue;
        image.SetColor(hex);
        Assert.Equal(Color.blue, image.color);
        Assert.True(Log.Contains("not a colour"));
    }

    /// <summary>
    /// The last call passes a null label and only has to return without throwing.
    /// </summary>
    [Fact]
    public void SetTxt_fills_the_format_and_ignores_a_missing_label()
    {
        var label = Widget<Text>("Txt");
        label.SetTxt("{0} / {1}", 3, 5);
        Assert.Equal("3 / 5", label.text);
        label.SetTxt("100%");
        Assert.Equal("100%", label.text);
        ((Text?)null).SetTxt("x");
    }

    /// <summary>
    /// There is nothing to assert: the test passes if neither the node without a RectTransform nor
    /// the canvas makes the call throw.
    /// </summary>
    [Fact]
    public void ForceRebuildLayout_skips_plain_nodes()
    {
        new GameObject("Plain").transform.ForceRebuildLayout();
        Canvas.transform.ForceRebuildLayout();
    }

    /// <summary>
    /// Entries keep their order in altasData, and the lookup depends on that order. Call this
    /// before asking MgrSprite for a sprite.
    /// </summary>
    void UseAtlasTable(params (string Atlas, string[] Sprites)[] entries)
    {
        var so = new ResourcesSO();
        foreach (var (atlas, sprites) in entries) so.altasData.Add(new ResAltasData { altasName = atlas, spritesList = sprites.ToList() });
        Resources.Register(ResourcesSO.ResPath, so);
    }

    [Fact]
    public void MgrSprite_finds_the_atlas_through_the_table_taking_the_first_that_lists_the_name()
    {
        // Both atlases list "Shared"; HelperTest_Second stands first in the table and so wins.
        UseAtlasTable(("HelperTest_Second", new[] { "Shared" }), ("HelperTest_Atlas", new[] { "Shared", "Icon_A" }));

        var shared = MgrSprite.Ins.GetSprite("Shared")!;
        Assert.Equal("HelperTest_Second", shared.atlasName);
        // The second request returns the very same object, and InitLogout below empties the list
        // that holds found sprites.
        Assert.Same(shared, MgrSprite.Ins.GetSprite("Shared"));
        Assert.Equal("HelperTest_Atlas", MgrSprite.Ins.GetSprite("Icon_A")!.atlasName);

        MgrSprite.Ins.InitLogout();
        Assert.Empty(MgrSprite.Ins.list);
    }

    /// <summary>
    /// One row per step that can fail: an empty name, a name no entry lists, an entry whose atlas
    /// can't be loaded, and an atlas that loads but lacks the listed sprite.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "", "图片名不能为空！" },
        { "Unlisted", "图片Unlisted不存在so文件图集信息中，请检查" },
        { "InMissingAtlas", "图集：No_Atlas不存在！" },
        { "Icon_Z", "Sprite:Icon_Z 没有在HelperTest_Atlas图集内！" },
    };

    [Theory, MemberData(nameof(Failures))]
    public void MgrSprite_reports_each_failure_and_caches_nothing(string name, string error)
    {
        UseAtlasTable(("No_Atlas", new[] { "InMissingAtlas" }), ("HelperTest_Atlas", new[] { "Icon_Z" }));
        Assert.True(MgrSprite.Ins.GetSprite(name) == null);
        Assert.True(Log.Contains(error));
        // A failed name leaves no entry behind, so a null result is not remembered.
        Assert.Empty(MgrSprite.Ins.list);
    }
}
