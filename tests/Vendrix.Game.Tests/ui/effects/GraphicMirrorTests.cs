/*
 * Checks the mesh effect that draws an image into one half or quarter of its rect and reflects it
 * over the rest. Picture builds an image with the mirror attached, and Drawn reads the resulting
 * mesh as a flat list of triangle corners. Several tests switch the mirror off to get the plain
 * mesh, then switch it on, mark the vertices dirty and compare. Sliced, tiled and filled images
 * have their own rules, and DropDegenerate and ModifyMesh are also called directly with hand-made
 * triangles.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;

namespace Vendrix.Game.Tests.UI.Effects;

/// <summary>The mirror over images 200 x 100 with the pivot at the lower-left corner (rect 0..200 x 0..100).</summary>
public sealed class GraphicMirrorTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    static (Image Image, GraphicMirror Mirror) Picture(MirrorType type, Image.Type imageType = Image.Type.Simple, Sprite? sprite = null, float width = 200f, float height = 100f)
    {
        var go = new GameObject("Picture", typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.pivot = Vector2.zero;
        rect.sizeDelta = new Vector2(width, height);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.type = imageType;
        var mirror = go.AddComponent<GraphicMirror>();
        mirror.mirrorType = type;
        return (image, mirror);
    }

    /// <summary>
    /// The border is given as left, bottom, right, top, so (150, 0, 10, 0) means 150 on the left
    /// and 10 on the right.
    /// </summary>
    static Sprite MakeSprite(int w, int h, Vector4 border) => new("art", new Texture2D(w, h), new Rect(0, 0, w, h), border);

    /// <summary>
    /// The stream repeats shared corners, three vertices per triangle, so one quad counts as 6
    /// vertices.
    /// </summary>
    static List<UIVertex> Drawn(Image image)
    {
        var list = new List<UIVertex>();
        image.GetMesh().GetTriangleStream(list);
        return list;
    }

    [Fact]
    public void A_horizontal_mirror_squeezes_two_triangles_into_the_left_half_and_reflects_them()
    {
        var (image, mirror) = Picture(MirrorType.Horizontal);
        mirror.enabled = false;
        var plain = Drawn(image);
        mirror.enabled = true;
        // Marks the mesh for rebuilding, so that the second reading is not the plain one again.
        image.SetVerticesDirty();
        var drawn = Drawn(image);
        Assert.Equal(6, plain.Count);
        Assert.Equal(12, drawn.Count);
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(plain[i].position.x * 0.5f, drawn[i].position.x, 3);
            Assert.Equal(plain[i].position.y, drawn[i].position.y, 3);
            // The reflection follows the source in the same order, 6 places on. A plain corner at
            // x = 200 is squeezed to 100 and reflects onto 100; one at 0 stays at 0 and reflects
            // to 200.
            Assert.Equal(200f - drawn[i].position.x, drawn[i + 6].position.x, 3);
            Assert.Equal(drawn[i].uv0, drawn[i + 6].uv0);
        }
    }

    /// <summary>
    /// The plain quad has 6 vertices. One reflection makes 12, and the quarter mirror reflects in
    /// both directions for 24.
    /// </summary>
    [Theory]
    [InlineData(MirrorType.Vertical, 12)]
    [InlineData(MirrorType.Quarter, 24)]
    public void Vertical_and_quarter_mirrors_cover_the_whole_rect(MirrorType type, int vertices)
    {
        var (image, _) = Picture(type);
        var drawn = Drawn(image);
        Assert.Equal(vertices, drawn.Count);
        Assert.Equal(0f, drawn.Min(v => v.position.x), 3);
        Assert.Equal(200f, drawn.Max(v => v.position.x), 3);
        Assert.Equal(0f, drawn.Min(v => v.position.y), 3);
        Assert.Equal(100f, drawn.Max(v => v.position.y), 3);
        // The drawn source keeps to its half (or quarter).
        Assert.All(drawn.Take(6), v => Assert.True(v.position.y <= 50.001f && (type == MirrorType.Vertical || v.position.x <= 100.001f)));
    }

    [Fact]
    public void A_sliced_image_with_a_left_border_past_the_middle_clamps_onto_the_centre_and_drops_the_flat_triangles()
    {
        // Borders 150 + 10 fit in 200; the left one is wider than half the rect.
        var (image, mirror) = Picture(MirrorType.Horizontal, Image.Type.Sliced, MakeSprite(200, 100, new Vector4(150, 0, 10, 0)));
        mirror.enabled = false;
        var plain = Drawn(image).Count;
        mirror.enabled = true;
        image.SetVerticesDirty();
        var drawn = Drawn(image);
        // A plain reflection would give exactly twice the vertices. Slices past the centre are
        // clamped to zero width and removed, so the count must be lower.
        Assert.True(drawn.Count < 2 * plain);
        // The first half of the list is the source, which must stay left of the centre at x = 100.
        // The second half is its reflection.
        Assert.All(drawn.Take(drawn.Count / 2), v => Assert.True(v.position.x <= 100.001f));
        for (var i = 0; i + 2 < drawn.Count; i += 3)
        {
            var a = drawn[i].position;
            var b = drawn[i + 1].position;
            var c = drawn[i + 2].position;
            // A triangle is flat when two of its corners coincide, here within a squared distance
            // of 1e-10.
            Assert.False((a - b).sqrMagnitude < 1e-10f || (b - c).sqrMagnitude < 1e-10f || (a - c).sqrMagnitude < 1e-10f);
        }
    }

    [Fact]
    public void Dropping_flat_triangles_fills_each_hole_with_the_last_live_one_and_looks_again()
    {
        static UIVertex V(float x, float y) => new(new Vector3(x, y, 0f), new Color32(255, 255, 255, 255), Vector2.zero);
        var list = new List<UIVertex>
        {
            V(0, 0), V(0, 0), V(1, 1),   // flat
            V(0, 0), V(1, 0), V(0, 1),   // live
            V(5, 5), V(6, 5), V(5, 6),   // live, moves into the first place
            V(2, 2), V(2, 2), V(2, 2),   // flat, at the end
        };
        // The first place is flat and so is the last triangle, so the last one cannot simply be
        // moved forward. The live triangle at (5, 5) goes to the front, the other live one stays
        // second, and both the returned count and the list shrink from 12 to 6. The order of
        // triangles is not kept.
        var count = GraphicMirror.DropDegenerate(list, list.Count);
        Assert.Equal(6, count);
        Assert.Equal(6, list.Count);
        Assert.Equal(new Vector3(5, 5, 0), list[0].position);
        Assert.Equal(new Vector3(0, 0, 0), list[3].position);
    }

    [Fact]
    public void A_tiled_image_flips_every_other_tile_and_never_one_before_the_rect()
    {
        var (image, _) = Picture(MirrorType.Horizontal, Image.Type.Tiled, MakeSprite(50, 100, Vector4.zero));
        var drawn = Drawn(image);
        // Tiles 50 wide fill the 200 with four quads of 6 vertices. The mirror flips the texture
        // in place here and adds no vertices.
        Assert.Equal(24, drawn.Count);
        for (var i = 0; i < drawn.Count; i += 3)
        {
            // The middle of the triangle's x range tells its tile, as an edge would belong to two.
            // The tile from 50 to 100 has its middle at 75, and 75 / 50 rounds down to 1, which is
            // odd and so flipped.
            var cx = (drawn.Skip(i).Take(3).Min(v => v.position.x) + drawn.Skip(i).Take(3).Max(v => v.position.x)) / 2f;
            var odd = (int)Math.Floor(cx / 50f) % 2 == 1;
            // Every tile's texture runs 0 -> 1 left to right; a flipped one 1 -> 0.
            var left = drawn.Skip(i).Take(3).OrderBy(v => v.position.x).First();
            Assert.Equal(odd ? 1f : 0f, left.uv0.x, 3);
        }

        // A triangle left of the rect's start has a negative index (-1 % 2 is -1): it stays as it is.
        var mesh = new UIMesh();
        mesh.AddRect(new Vector2(-50f, 0f), new Vector2(0f, 100f), Vector2.zero, Vector2.one, new Color32(255, 255, 255, 255));
        var before = new List<UIVertex>();
        mesh.GetTriangleStream(before);
        // The effect is applied by hand, because the quad lies left of the rect, where the image's
        // own tiles do not reach.
        image.GetComponent<GraphicMirror>()!.ModifyMesh(mesh);
        var after = new List<UIVertex>();
        mesh.GetTriangleStream(after);
        Assert.Equal(before.Select(v => v.uv0), after.Select(v => v.uv0));
    }

    [Fact]
    public void A_filled_image_is_drawn_as_it_is()
    {
        var (image, mirror) = Picture(MirrorType.Quarter, Image.Type.Filled);
        mirror.enabled = false;
        // The positions are copied into a list before the mirror comes back on, so the comparison
        // has a fixed reference.
        var plain = Drawn(image).Select(v => v.position).ToList();
        mirror.enabled = true;
        image.SetVerticesDirty();
        Assert.Equal(plain, Drawn(image).Select(v => v.position));
    }

    [Fact]
    public void Setting_the_type_it_has_leaves_the_mesh_alone_and_a_new_one_rebuilds_it()
    {
        var (image, mirror) = Picture(MirrorType.Horizontal);
        // Emptying the mesh makes a rebuild visible: 0 vertices afterwards means that it was left
        // alone, and 24 means that the quarter mirror was built afresh.
        image.GetMesh().Clear();
        mirror.mirrorType = MirrorType.Horizontal;
        Assert.Equal(0, image.GetMesh().vertexCount);
        mirror.mirrorType = MirrorType.Quarter;
        Assert.Equal(24, image.GetMesh().vertexCount);
    }

    [Fact]
    public void The_native_size_doubles_the_mirrored_sides()
    {
        var (image, mirror) = Picture(MirrorType.Quarter, Image.Type.Simple, MakeSprite(64, 32, Vector4.zero));
        mirror.SetNativeSize();
        // The sprite's 64 x 32 pixels double to 128 x 64, then are divided by the image's pixels
        // per unit to give the rect's size.
        var ppu = image.pixelsPerUnit;
        Assert.Equal(new Vector2(128f / ppu, 64f / ppu), ((RectTransform)image.transform).sizeDelta);
    }
}
