/*
 * Checks what a canvas hands over for drawing: the colour, alpha, grey flag and clip of its draw
 * commands, the shape of image meshes and the sprites behind them. Each test builds a small tree
 * under the root of its own UiFixture, changes a property and reads the result again. Colour,
 * alpha and clip tests go through CommandOf, which rebuilds the shared CanvasDrawList.Current;
 * fill and slice tests call GetMesh on the image directly and need no draw list. Sprites are
 * loaded by path, so the atlas entry has to be registered before the load.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Rebuilds the draw list on each call, so a property set just before is in the command
    /// returned; a command kept from an earlier call shows the earlier state. Single throws when
    /// the graphic has no mesh command or more than one, which fails the test at this point.
    /// </summary>
    static UiDrawCommand CommandOf(Graphic g)
    {
        CanvasDrawList.Current.Build();
        return CanvasDrawList.Current.Commands.Single(c => c.graphic == g && c.kind == UiDrawKind.Mesh);
    }

    [Fact]
    public void The_grey_flag_draws_a_grey_copy_only_with_the_flag_colour_on_the_grey_material()
    {
        using var ui = new UiFixture();
        SpritePainters.RegisterPlaceholders("Test_Atlas", "Btn_Yellow");
        var image = UiFixture.Panel("tile", ui.Root, Vector2.zero, new Vector2(100, 100));
        image.sprite = Vendrix.Engine.Assets.Resources.Load<Sprite>("Atlas/Test_Atlas/Btn_Yellow");
        image.materialName = Graphic.GreyMaterialName;
        image.color = Graphic.GreyFlagColor;
        var grey = CommandOf(image);
        Assert.True(grey.grey);
        // White vertices show that the flag colour is used up as a signal and does not tint the
        // grey copy.
        Assert.All(grey.vertices, v => Assert.Equal(new Color32(255, 255, 255, 255), v.color));
        image.color = Color.white;
        Assert.False(CommandOf(image).grey);
        image.color = Graphic.GreyFlagColor;
        // The flag colour is back but the material is not the grey one, so neither condition is
        // enough alone.
        image.materialName = "UI-Default";
        Assert.False(CommandOf(image).grey);
        var effect = image.gameObject.AddComponent<UIEffect>();
        effect.effectMode = UIEffect.EffectMode.Grayscale;
        // The effect turns grey on by itself, with the material still UI-Default; a factor of 0
        // turns it off although the mode stays Grayscale.
        effect.effectFactor = 1;
        Assert.True(CommandOf(image).grey);
        effect.effectFactor = 0;
        Assert.False(CommandOf(image).grey);
    }

    [Fact]
    public void Group_alpha_multiplies_through_nesting_unless_a_group_ignores_its_parents()
    {
        using var ui = new UiFixture();
        var outer = UiFixture.Rect("outer", ui.Root, Vector2.zero, new Vector2(300, 300), typeof(CanvasGroup));
        outer.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var inner = UiFixture.Rect("inner", outer, Vector2.zero, new Vector2(300, 300), typeof(CanvasGroup));
        inner.GetComponent<CanvasGroup>()!.alpha = 0.5f;
        var image = UiFixture.Panel("image", inner, Vector2.zero, new Vector2(100, 100));
        // Both groups apply: 0.5 * 0.5 * 255 = 63.75, and the range leaves room for rounding at
        // each step. Once the inner group ignores its parents only its own 0.5 counts, giving
        // 127.5, so 127 or 128.
        Assert.All(CommandOf(image).vertices, v => Assert.InRange(v.color.a, 63, 65));
        inner.GetComponent<CanvasGroup>()!.ignoreParentGroups = true;
        Assert.All(CommandOf(image).vertices, v => Assert.InRange(v.color.a, 127, 128));
    }

    [Fact]
    public void Masked_graphics_carry_the_intersection_of_their_masks()
    {
        using var ui = new UiFixture();
        // Mask a spans canvas x -200..200 and b, shifted by 200, spans 0..400, so they share
        // 0..200. The image is centred in b at x 150..250 and crosses the edge of a at 200; the
        // expected clip is the masks' overlap and is not narrowed to the image.
        var a = UiFixture.Rect("a", ui.Root, Vector2.zero, new Vector2(400, 400), typeof(RectMask2D));
        var b = UiFixture.Rect("b", a, new Vector2(200, 0), new Vector2(400, 400), typeof(RectMask2D));
        var image = UiFixture.Panel("image", b, Vector2.zero, new Vector2(100, 100));
        var cmd = CommandOf(image);
        Assert.True(cmd.clipped);
        // Canvas x 0..200 and y -200..200 at half scale around the screen centre (270, 480).
        Assert.Equal(Rect.MinMaxRect(270, 380, 370, 580), cmd.clip);
    }

    [Fact]
    public void Sprites_come_from_registered_atlases_and_unknown_names_give_null()
    {
        using var ui = new UiFixture();
        SpritePainters.RegisterPlaceholders("Names_Atlas", "Panel_A", "Icon_B");
        var atlas = Vendrix.Engine.Assets.Resources.Load<SpriteAtlas>("Atlas/Names_Atlas")!;
        Assert.Equal(2, atlas.spriteCount);
        var panel = atlas.GetSprite("Panel_A")!;
        // The atlas must hand out one instance per name, whether asked directly or through the
        // resource path, and its sprites share one texture.
        Assert.Same(panel, atlas.GetSprite("Panel_A"));
        Assert.Same(panel, Vendrix.Engine.Assets.Resources.Load<Sprite>("Atlas/Names_Atlas/Panel_A"));
        Assert.True(panel.border.x > 0);
        Assert.Same(panel.texture, atlas.GetSprite("Icon_B")!.texture);
        Assert.Null(atlas.GetSprite("Nope"));
        Assert.Null(Vendrix.Engine.Assets.Resources.Load<SpriteAtlas>("Atlas/No_Atlas"));
        Assert.Null(Vendrix.Engine.Assets.Resources.Load<Sprite>("Atlas/Names_Atlas/Nope"));

        var image = UiFixture.Panel("icon", ui.Root, Vector2.zero, new Vector2(10, 10));
        image.sprite = panel;
        // Native size copies the sprite's rect into sizeDelta, replacing the 10 by 10 given above.
        image.SetNativeSize();
        Assert.Equal(new Vector2(panel.rect.width, panel.rect.height), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void Fills_cover_the_right_share_of_the_rect()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("bar", ui.Root, Vector2.zero, new Vector2(200, 100));
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillAmount = 0.25f;
        var mesh = image.GetMesh();
        // The rect is centred, so x runs from -100 to 100; a quarter of 200 is 50, and the filled
        // part ends at -50. With origin 1 it grows from the right edge instead and starts at 50.
        Assert.Equal(-100 + 50, mesh.vertices.Max(v => v.position.x), 3);
        image.fillOrigin = 1;
        Assert.Equal(100 - 50, image.GetMesh().vertices.Min(v => v.position.x), 3);

        image.fillMethod = Image.FillMethod.Radial360;
        // The sweep is an angle in the rect's own 0..1 square, so quarter turns cover exact quarters.
        foreach (var amount in new[] { 0.25f, 0.5f, 0.75f, 1f })
        {
            image.fillAmount = amount;
            Assert.Equal(200 * 100 * amount, Area(image.GetMesh()), 0);
        }
        // The sweep's end point is read from the last vertex, so this check depends on the order
        // in which the mesh adds its vertices.
        image.fillAmount = 0.125f;
        image.fillOrigin = 0;
        image.fillClockwise = true;
        // From the bottom, clockwise an eighth of a turn ends at the lower-left corner.
        var corner = image.GetMesh().vertices[^1].position;
        Assert.True(corner == new Vector3(-100f, -50f, 0f), corner.ToString());
        image.fillAmount = 0f;
        // An empty fill must give a mesh with no vertices, not a flat sliver.
        Assert.Equal(0, image.GetMesh().vertexCount);
    }

    /// <summary>
    /// Adds up half the absolute cross product of two edges for each index triple. Taking the
    /// absolute value makes winding irrelevant, but overlapping triangles would be counted twice,
    /// so the sum equals the covered area only when they don't overlap.
    /// </summary>
    static float Area(UIMesh mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.indices.Count; i += 3)
        {
            var a = mesh.vertices[mesh.indices[i]].position;
            var b = mesh.vertices[mesh.indices[i + 1]].position;
            var c = mesh.vertices[mesh.indices[i + 2]].position;
            area += Math.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) * 0.5f;
        }
        return area;
    }

    [Fact]
    public void Sliced_sprites_keep_their_corners_and_stretch_the_middle()
    {
        using var ui = new UiFixture();
        SpritePainters.Register("Test_Atlas", "Frame", 96, 96, c => c.Clear(new Color32(255, 255, 255, 255)), new Vector4(24, 24, 24, 24));
        var image = UiFixture.Panel("frame", ui.Root, Vector2.zero, new Vector2(400, 200));
        image.sprite = Vendrix.Engine.Assets.Resources.Load<Sprite>("Atlas/Test_Atlas/Frame");
        image.type = Image.Type.Sliced;
        var xs = image.GetMesh().vertices.Select(v => v.position.x).Distinct().OrderBy(x => x).ToArray();
        // The 24 pixel borders keep their size: -200 + 24 = -176 and 200 - 24 = 176. The middle
        // stretches from 48 sprite pixels (96 - 2 * 24) to 352 units. Distinct compares floats
        // exactly, so vertices on one column must have identical x values.
        Assert.Equal(new[] { -200f, -176f, 176f, 200f }, xs);
    }
}
