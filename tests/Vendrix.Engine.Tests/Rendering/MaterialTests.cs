/*
 * Covers how a renderer's look is put together from its material and its property block, and who
 * owns each of them. Tests that need rendered results start an engine, build shapes, call Step and
 * read Color, Shine and Transparent from the recorded command; the others query the block or
 * material directly. Two rules run through them: a block is copied in and out of a renderer, while
 * a shared material is one object whose edits reach its users until a renderer asks for its own
 * clone.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;

namespace Vendrix.Engine.Tests.Rendering;

public class MaterialTests
{
    static readonly int ColorId = Shader.PropertyToID("_Color");
    static readonly int ShineId = Shader.PropertyToID("_ShineColor");

    [Fact]
    public void Property_ids_are_stable_and_distinct()
    {
        Assert.Equal(ColorId, Shader.PropertyToID("_Color"));
        Assert.NotEqual(ColorId, ShineId);
        Assert.Equal(ShaderProperty.Color, ColorId);
        Assert.Same(Shader.Find(ShaderNames.UnlitAlphaWithFade), Shader.Find(ShaderNames.UnlitAlphaWithFade));
        Assert.Null(Shader.Find(""));
    }

    [Fact]
    public void A_read_modify_write_of_one_shared_block_keeps_each_renderers_other_colour()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var shared = new Material(Shader.Standard);
        var a = MakeShape(PrimitiveKind.Cube, new Vector3(-2, 0, 0), shared);
        var b = MakeShape(PrimitiveKind.Cube, new Vector3(2, 0, 0), shared);
        var block = new MaterialPropertyBlock();
        block.SetColor(ColorId, Color.red);
        a.SetPropertyBlock(block);

        // One block object, used for every renderer of a unit: get, change the shine, set back.
        foreach (var r in new[] { a, b })
        {
            // The read replaces the block's contents with the values of r: a gets its red back,
            // while b, which has no block yet, starts from an empty one. Without it the red left
            // from a would be written to b as well.
            r.GetPropertyBlock(block);
            block.SetColor(ShineId, new Color(0.2f, 0.2f, 0.2f, 1f));
            r.SetPropertyBlock(block);
        }
        engine.Step();

        Assert.Equal(Color.red, CommandOf(camera, a).Color);
        Assert.Equal(Color.white, CommandOf(camera, b).Color);
        // The shine was set with alpha 1 but arrives in the command with alpha 0; its red, green
        // and blue pass through unchanged.
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 0f), CommandOf(camera, a).Shine);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 0f), CommandOf(camera, b).Shine);
        // The block never reached the shared material.
        Assert.Equal(Color.white, shared.color);
        // No shine was set on this material, and GetColor answers Color.clear for it.
        Assert.Equal(Color.clear, shared.GetColor(ShineId));
    }

    [Fact]
    public void Get_property_block_clears_the_block_first()
    {
        using var engine = TestEngine.Start();
        var r = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        var block = new MaterialPropertyBlock();
        // A leftover value is planted so that the read has something to remove; the renderer
        // itself has no block.
        block.SetColor(ShineId, Color.white);
        r.GetPropertyBlock(block);
        Assert.True(block.isEmpty);
        Assert.False(block.HasColor(ShineId));
    }

    [Fact]
    public void A_block_read_back_holds_exactly_the_renderers_values_and_never_shares_them()
    {
        using var engine = TestEngine.Start();
        var r = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        var fadeId = Shader.PropertyToID("_Fade");
        var written = new MaterialPropertyBlock();
        written.SetColor(ColorId, Color.red);
        written.SetFloat(fadeId, 0.25f);
        r.SetPropertyBlock(written);

        // A block that held more (and other) values before the read keeps none of them.
        var read = new MaterialPropertyBlock();
        // Six floats and a colour outnumber the two values the renderer holds, so a read that
        // merely overwrote matching or leading entries would leave some of these behind.
        for (var i = 0; i < 6; i++) read.SetFloat(Shader.PropertyToID("_Extra" + i), i);
        read.SetColor(ShineId, Color.white);
        r.GetPropertyBlock(read);
        Assert.Equal(Color.red, read.GetColor(ColorId));
        Assert.Equal(0.25f, read.GetFloat(fadeId));
        Assert.False(read.HasColor(ShineId));
        Assert.False(read.HasFloat(Shader.PropertyToID("_Extra0")));
        // The id was set as a colour, and a float lookup under the same id must not report it.
        Assert.False(read.HasFloat(ColorId));

        // Changing the copy, or the block first given, leaves the renderer's own values alone.
        read.SetColor(ColorId, Color.green);
        // Both directions are tried: editing the block read out and editing the block handed in.
        written.SetColor(ColorId, Color.blue);
        var again = new MaterialPropertyBlock();
        r.GetPropertyBlock(again);
        Assert.Equal(Color.red, again.GetColor(ColorId));
        // The same block object is stored and then refilled by the read. If the renderer kept a
        // reference to it, clearing it for the read would wipe the renderer's own values too.
        r.SetPropertyBlock(again);
        r.GetPropertyBlock(again);
        Assert.Equal(Color.red, again.GetColor(ColorId));
        Assert.Equal(0.25f, again.GetFloat(fadeId));
    }

    [Fact]
    public void The_shown_colour_is_base_times_tint_plus_shine_with_the_block_over_the_material()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        // Base and tint multiply per channel: (0.5, 1, 1, 1) times (1, 0.5, 1, 1) gives the (0.5,
        // 0.5, 1, 1) expected below.
        var m = new Material(Shader.Standard) { baseColor = new Color(0.5f, 1f, 1f, 1f), color = new Color(1f, 0.5f, 1f, 1f) };
        m.SetColor(ShineId, new Color(0.1f, 0f, 0f, 1f));
        var r = MakeShape(PrimitiveKind.Sphere, Vector3.zero, m);
        engine.Step();
        var c = CommandOf(camera, r);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), c.Color);
        Assert.Equal(new Color(0.1f, 0f, 0f, 0f), c.Shine);
        Assert.False(c.Transparent);

        var block = new MaterialPropertyBlock();
        // The block's tint replaces the material's tint and is then multiplied by the base: (0.5,
        // 1, 1, 1) times (1, 1, 0, 0.5) is (0.5, 1, 0, 0.5). Had both tints been applied, green
        // would be 0.5. The block holds no shine, so the material's shine still shows.
        block.SetColor(ColorId, new Color(1f, 1f, 0f, 0.5f));
        r.SetPropertyBlock(block);
        engine.Step();
        c = CommandOf(camera, r);
        Assert.Equal(new Color(0.5f, 1f, 0f, 0.5f), c.Color);
        Assert.Equal(new Color(0.1f, 0f, 0f, 0f), c.Shine);
        Assert.True(c.Transparent, "a fading tint must blend even on an opaque material");

        // Passing null removes the block, and the material's own tint is back in the next frame.
        r.SetPropertyBlock(null);
        engine.Step();
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), CommandOf(camera, r).Color);
    }

    [Fact]
    public void Renderer_material_clones_the_shared_material_once_per_renderer()
    {
        using var engine = TestEngine.Start();
        var shared = new Material(Shader.Standard) { name = "Ally" };
        var a = MakeShape(PrimitiveKind.Cube, Vector3.zero, shared);
        var b = MakeShape(PrimitiveKind.Cube, Vector3.zero, shared);

        // The first read of material makes the clone and puts it in the renderer's slot, which is
        // why sharedMaterial returns the clone from then on and a second read makes no further
        // one.
        var own = a.material;
        Assert.Same(own, a.material);
        Assert.NotSame(shared, own);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal("Ally (Instance)", own.name);
        own.color = Color.green;
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.NotSame(own, b.material);

        // A copy of the object makes its own copy again instead of sharing this one.
        var copy = EngineObject.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;
        Assert.NotSame(own, copy.material);
        // Green was set on own alone, so finding it here shows the copy's material was cloned from
        // the look of a and not from shared.
        Assert.Equal(Color.green, copy.material.color);
    }

    [Fact]
    public void A_shared_material_edit_shows_on_every_renderer_using_it()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var shared = new Material(Shader.Standard);
        var a = MakeShape(PrimitiveKind.Cube, new Vector3(-2, 0, 0), shared);
        var b = MakeShape(PrimitiveKind.Capsule, new Vector3(2, 0, 0), shared);
        var other = MakeShape(PrimitiveKind.Cube, new Vector3(0, 2, 0), new Material(Shader.Standard));
        shared.color = Color.blue;
        engine.Step();
        Assert.Equal(Color.blue, CommandOf(camera, a).Color);
        Assert.Equal(Color.blue, CommandOf(camera, b).Color);
        Assert.Equal(Color.white, CommandOf(camera, other).Color);

        // Assigning another shared material swaps the look of that renderer alone.
        b.sharedMaterial = RenderFixtures.Fade();
        // The slot of b now holds the fade material, so this edit goes to that one and a stays
        // blue.
        b.sharedMaterial!.color = new Color(1, 1, 1, 0.5f);
        engine.Step();
        Assert.Equal(Color.blue, CommandOf(camera, a).Color);
        Assert.True(CommandOf(camera, b).Transparent);
        Assert.False(CommandOf(camera, b).Lit);
    }

    /// <summary>
    /// The keyword-free row with queue 3000 shows that a high queue is enough to blend in mode 0,
    /// while the cutout row with queue 2450 stays opaque. The last row leaves mode and queue at 0
    /// and -1, so the shader alone decides.
    /// </summary>
    public static TheoryData<string, float, string?, int, bool> BlendCases => new()
    {
        // shader, _Mode, keyword, render queue, blends
        { ShaderNames.Standard, 0f, null, -1, false },
        { ShaderNames.Standard, 1f, "_ALPHATEST_ON", 2450, false },
        { ShaderNames.Standard, 2f, "_ALPHABLEND_ON", 3000, true },
        { ShaderNames.Standard, 3f, "_ALPHAPREMULTIPLY_ON", 3000, true },
        { ShaderNames.Standard, 0f, null, 3000, true },
        { ShaderNames.UnlitAlphaWithFade, 0f, null, -1, true },
    };

    [Theory]
    [MemberData(nameof(BlendCases))]
    public void A_material_blends_in_fade_and_transparent_modes_or_with_the_fade_shader(string shader, float mode, string? keyword, int queue, bool blends)
    {
        var m = new Material(shader);
        m.SetFloat("_Mode", mode);
        if (keyword is not null) m.EnableKeyword(keyword);
        m.renderQueue = queue;
        Assert.Equal(blends, m.isTransparent);
    }

    /// <summary>
    /// Color32(0, 0, 1, 255) is the same colour as a blue of 1/255, so both match. A blue of 2/255
    /// is one step off, and "UI-Default" lacks the final 2, so each of those fails on a single
    /// condition.
    /// </summary>
    public static TheoryData<string, Color, bool> GreyCases => new()
    {
        { "UI-Default2", new Color(0f, 0f, 1f / 255f, 1f), true },
        { "UI-Default2", new Color32(0, 0, 1, 255), true },
        { "UI-Default2", Color.white, false },
        { "UI-Default2", new Color(0f, 0f, 2f / 255f, 1f), false },
        { "UI-Default", new Color(0f, 0f, 1f / 255f, 1f), false },
    };

    [Theory]
    [MemberData(nameof(GreyCases))]
    public void The_grey_flag_needs_the_named_material_and_the_exact_colour(string materialName, Color color, bool grey)
    {
        // The shader is the same in each case, which leaves the material's name and the colour to
        // decide.
        Assert.Equal(grey, GreySpriteFlag.Applies(new Material(ShaderNames.UiDefault) { name = materialName }, color));
    }
}
