/*
 * Checks the sprites that the game paints in code, by loading them and looking at their pixels.
 * Each test starts an engine and registers the atlases before asking for a sprite. Some tests look
 * at fixed names; others read the shipped content files and demand a painter for each name found
 * there. That last check goes through SpritePainters.Names, because loading alone also succeeds
 * for names that only get the fallback emblem. Pixels cuts a single sprite out of its atlas page
 * for the comparisons.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Content;

namespace Vendrix.Game.Tests.Assets.Art;

public class ArtAtlasTests : GameTestBase
{
    /// <summary>
    /// Pairs of atlas and sprite name, each run as a case of its own, so a failure names the
    /// sprite.
    /// </summary>
    public static TheoryData<string, string> NamedSprites()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in new[]
                 {
                     "Icon_Energy", "Icon_Gold", "Icon_Cards", "Icon_Star", "Icon_Diamond", "Icon_Key_1", "Icon_Key_2", "Quality_Normal", "Quality_Gold",
                     "Quality_Diamond", "Quality_Gray", "Quality_Green", "Quality_Blue", "Quality_Purple", "Quality_Orange",
                     "Topic1", "Topic5", "Progress_FillGreen", "Progress_FillBlue", "ArrowUp_Green", "ArrowUp_Blue",
                 })
            data.Add(MainAtlas.Name, name);
        foreach (var name in new[] { "Panel", "PanelRim", "Button", "Pill", "Glow", "Disc", "Ring", "Bar", "Close" }) data.Add(StyleAtlas.Name, name);
        data.Add("Card_Atlas", "Quality_Purple");
        data.Add("Card_Atlas", "Skeleton");
        data.Add("Card_Atlas", "Head_AnyUnit");
        data.Add("Equip_Atlas", "Type_Ring");
        data.Add("Fight2_Atlas", "Skill_Fireball");
        data.Add("Runtime", "Icon_Key_2");
        return data;
    }

    [Theory, MemberData(nameof(NamedSprites))]
    public void Every_named_sprite_paints_something_visible(string atlas, string sprite)
    {
        using var engine = TestEngine.Start();
        ArtAtlases.Register();
        var s = Resources.Load<Sprite>("Atlas/" + atlas + "/" + sprite);
        Assert.NotNull(s);
        var pixels = Pixels(s!);
        var opaque = pixels.Count(p => p.a > 128);
        // More than a twentieth of the pixels must be over half opaque. A 64 x 64 sprite has 4096
        // pixels, and 4096 / 20 is 204 in whole numbers, so it needs at least 205.
        Assert.True(opaque > pixels.Length / 20, $"{atlas}/{sprite} is nearly empty ({opaque} of {pixels.Length} pixels)");
    }

    [Fact]
    public void Sliced_style_sprites_have_borders_inside_their_size()
    {
        using var engine = TestEngine.Start();
        ArtAtlases.Register();
        foreach (var name in new[] { StyleAtlas.Panel, StyleAtlas.Button, StyleAtlas.Pill, StyleAtlas.Bar })
        {
            var s = Ui.Sprite(StyleAtlas.Name, name)!;
            // x and z are taken from the width, y and w from the height. If a pair added up to
            // more than the side, the fixed edges would overlap when the sprite is sliced.
            Assert.True(s.border.x + s.border.z <= s.rect.width && s.border.y + s.border.w <= s.rect.height, name);
            Assert.True(s.border.x > 0, name);
        }
    }

    [Fact]
    public void Different_names_give_different_emblems()
    {
        using var engine = TestEngine.Start();
        ArtAtlases.Register();
        var a = Pixels(Ui.Sprite("Equip_Atlas", "Sword_01")!);
        var b = Pixels(Ui.Sprite("Equip_Atlas", "Necklace_03")!);
        // The arrays are compared pixel by pixel, not by reference.
        Assert.NotEqual(a, b);
    }

    /// <summary>The shop's chest pictures draw gold and diamonds in the reward reveal; the emblem fallback is no chest.</summary>
    [Fact]
    public void Every_shop_chest_picture_the_content_lists_has_a_painting_of_its_own()
    {
        using var engine = TestEngine.Start();
        ArtAtlases.Register();
        var so = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(ContentSet.ShippedFolder, "SOData", "ResourcesSO.json")));
        // Searches the whole tree, so the depth of an entry does not matter. The key has to be
        // spelled "altasName", as the content spells it, or nothing is found.
        var listed = so.Descendants().OfType<Newtonsoft.Json.Linq.JObject>()
            .Where(o => (string?)o["altasName"] == ShopArt.Atlas)
            .SelectMany(o => o["spritesList"]!.Values<string>()).ToArray();

        // Assert.All passes on an empty list, so a search that found nothing must fail here first.
        Assert.NotEmpty(listed);
        Assert.All(listed, name => Assert.Contains(name, SpritePainters.Names(ShopArt.Atlas)));
    }

    /// <summary>Every icon the run-bonus table names, small and large.</summary>
    static IEnumerable<string> BonusIconPaths()
    {
        // Each row gives two paths in the form atlas|sprite, the small icon first.
        var rows = Newtonsoft.Json.Linq.JArray.Parse(File.ReadAllText(Path.Combine(ContentSet.ShippedFolder, "RefData", "GameEventConfig.json")));
        foreach (var row in rows)
        {
            yield return (string)row["IconPath"]!;
            yield return (string)row["LargeIconPath"]!;
        }
    }

    [Fact]
    public void Every_bonus_icon_the_content_names_has_a_painting_of_its_own_and_no_two_bonuses_look_alike()
    {
        using var engine = TestEngine.Start();
        ArtAtlases.Register();
        var small = new Dictionary<string, string>();
        foreach (var path in BonusIconPaths())
        {
            var parts = path.Split('|');
            // The emblem fallback answers any name; a bonus must have been painted by name.
            Assert.Contains(parts[1], SpritePainters.Names(parts[0]));
            // Large icons only need a painter; the comparison of looks covers the small ones.
            if (parts[1].EndsWith("_L", StringComparison.Ordinal)) continue;
            // Keyed by sprite name, so an icon used by several rows counts once and is not taken
            // for a lookalike. The pixels become a string because strings compare by content.
            small[parts[1]] = Convert.ToBase64String(Pixels(Ui.Sprite(parts[0], parts[1])!).SelectMany(p => new[] { p.r, p.g, p.b, p.a }).ToArray());
        }
        // Guards the next check, which would also hold for an empty table.
        Assert.True(small.Count > 10);
        // Two icons with the same pixels would leave fewer distinct values than names.
        Assert.Equal(small.Count, small.Values.Distinct().Count());
    }

    /// <summary>The sprite's own pixels (an atlas page holds many sprites).</summary>
    static Color32[] Pixels(Sprite s)
    {
        var t = (Texture2D)s.texture;
        var r = s.rect;
        var list = new List<Color32>();
        // The upper bounds are exclusive: a sprite from x 10 with width 4 reads columns 10 to 13,
        // so no neighbour on the page gets in.
        for (var y = (int)r.yMin; y < (int)r.yMax; y++)
            for (var x = (int)r.xMin; x < (int)r.xMax; x++) list.Add(t.GetPixel(x, y));
        return list.ToArray();
    }
}
