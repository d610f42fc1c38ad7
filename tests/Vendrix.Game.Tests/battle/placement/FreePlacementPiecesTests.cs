/*
 * Checks two small pieces of free placement that need only a bare engine: the unit button's star
 * marks and the look of a ghost model. The button is built from its template and told its star,
 * and the ghost is a plain object with one renderer on a child. Each test starts its own engine
 * and disposes of it at the end.
 */
using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Battle.Placement;

public class FreePlacementPiecesTests : GameTestBase
{
    /// <summary>
    /// Mark i is lit while i is below the star, so star 2 lights marks 0 and 1. Star 5 goes past
    /// the three marks: all are lit, and starNum still keeps the 5.
    /// </summary>
    public static TheoryData<int, bool[]> Stars => new()
    {
        { 0, new[] { false, false, false } },
        { 2, new[] { true, true, false } },
        { 5, new[] { true, true, true } },
    };

    [Theory, MemberData(nameof(Stars))]
    public void A_button_shows_star_mark_i_exactly_when_i_is_below_its_star(int star, bool[] shown)
    {
        using var engine = TestEngine.Start();
        var item = FreePlacementTemplates.UnitButton().GetComponent<UnitButton_Item>()!;
        // Switched on first, so the last check proves that setting up the button turns it off.
        item.upgradetoggle!.SetActive(true);
        item.Init(new MonsterData { ID = 7 });
        item.SetStar(star);
        Assert.Equal(star, item.starNum);
        Assert.Equal(shown, item.starsToggleList.Select(s => s.activeSelf));
        Assert.False(item.upgradetoggle.activeSelf);
    }

    /// <summary>
    /// The alphas fit 0.6 times the mean of red, green and blue: (0.9 + 0.6 + 0.3) / 3 = 0.6, times
    /// 0.6 gives 0.36. The second colour shows that the material's own alpha of 0.2 plays no part,
    /// and black becomes fully transparent.
    /// </summary>
    public static TheoryData<Color, float> Ghosts => new()
    {
        { new Color(0.9f, 0.6f, 0.3f, 1f), 0.36f },
        { new Color(1f, 1f, 1f, 0.2f), 0.6f },
        { new Color(0f, 0f, 0f, 1f), 0f },
    };

    [Theory, MemberData(nameof(Ghosts))]
    public void A_ghost_keeps_each_materials_colour_and_fades_it_by_its_brightness(Color own, float alpha)
    {
        using var engine = TestEngine.Start();
        var go = new GameObject("Model");
        var part = new GameObject("Part");
        part.transform.SetParent(go.transform, false);
        var renderer = part.AddComponent<Engine.Rendering.MeshRenderer>();
        renderer.sharedMaterial = new Engine.Rendering.Material(Engine.Rendering.Shader.Standard) { color = own };
        // The renderer sits on a child, so the change has to reach down the hierarchy from the
        // object it is given.
        UnitGroup_Normal.ChangeColor(go);
        var m = renderer.material;
        Assert.Equal(Engine.Rendering.ShaderNames.UnlitAlphaWithFade, m.shader.name);
        Assert.Equal((own.r, own.g, own.b), (m.color.r, m.color.g, m.color.b));
        Assert.Equal(alpha, m.color.a, 5);
    }
}
