/*
 * Loads UI templates by resource path and checks what a scene relies on: view references that stay
 * inside the placed copy, glows that ignore taps, and windows that start inactive. The wiring and
 * glow tests work on a copy made by the inherited Place, while the hidden-window test reads the
 * template itself through Resources.Load. The palette test stands apart and compares two colour
 * sources grade by grade.
 */
using System.Reflection;
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Game.Tests.UI;
using Vendrix.UI.Clicks;
using Vendrix.UI.Counters;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Assets.Templates;

public class CommonTemplateTests : UiFixture
{
    /// <summary>
    /// A view is covered by the wiring test only once its template path and type have a row here.
    /// </summary>
    public static TheoryData<string, Type> Views => new()
    {
        { "Prefab/UI/WndHint", typeof(WndHintMono) },
        { "Prefab/UI/WndNewConfirmation", typeof(WndNewConfirmationMono) },
        { "Prefab/UI/WndRewardInfo", typeof(WndRewardInfoMono) },
        { "Prefab/UI/WndItemReward", typeof(WndItemRewardMono) },
        { "Prefab/UI/SliderCard", typeof(SliderCard) },
        { "Prefab/UI/SliderGold", typeof(SliderGold) },
        { "Prefab/UI/SliderDiamond", typeof(SliderDiamond) },
        { "Prefab/UI/DevPriceTags", typeof(DiamondCostMono) },
    };

    // Fields the game fills or never reads; everything else a view names must be wired by its template.
    static readonly HashSet<string> Unwired = new() { "m_goFx", "baseWnd", "Anim", "monsterData", "skillConfigData", "tweener", "source", "completeCallback", "data", "ImgSrc" };

    [Theory, MemberData(nameof(Views))]
    public void Every_view_field_of_a_template_points_into_its_own_tree(string path, Type view)
    {
        var go = Place(path);
        // Passing true includes components on inactive objects; a window that starts inactive
        // could otherwise be missed.
        var component = go.GetComponentsInChildren<Component>(true).FirstOrDefault(c => view.IsInstanceOfType(c));
        Assert.NotNull(component);
        foreach (var field in view.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Fields of other types, such as strings and numbers, are skipped by type, and the
            // names in Unwired are skipped whichever view declares them.
            if (Unwired.Contains(field.Name) || !typeof(EngineObject).IsAssignableFrom(field.FieldType)) continue;
            var value = field.GetValue(component) as EngineObject;
            Assert.True(EngineObject.Alive(value), $"{path}: {view.Name}.{field.Name} is not set");
            // A checked field holds either a component or a game object; a value of another engine
            // type would fail this cast, so such a field has to be listed in Unwired.
            var owner = value is Component c ? c.transform : ((GameObject)value!).transform;
            Assert.True(owner.IsChildOf(go.transform), $"{path}: {view.Name}.{field.Name} points outside the copy");
        }
    }

    [Theory]
    [InlineData("Prefab/UI/Quality_glow_Currency")]
    [InlineData("Prefab/UI/Quality_glow_Gray")]
    [InlineData("Prefab/UI/Quality_glow_Orange")]
    public void Glows_are_registered_and_take_no_taps(string path)
    {
        var glow = Place(path);
        Assert.False(glow.GetComponent<Vendrix.Engine.UI.Image>()!.raycastTarget);
    }

    [Fact]
    public void The_palette_grades_match_the_game_s_quality_colours()
    {
        for (var grade = 0; grade <= 6; grade++) Assert.Equal(CommonFunction.GetQualityColor(grade), Palette.Quality(grade));
    }

    [Fact]
    public void Window_views_start_hidden_so_a_scene_can_place_them_closed()
    {
        foreach (var name in new[] { "WndHint", "WndNewConfirmation", "WndRewardInfo" })
            Assert.False(Resources.Load<GameObject>("Prefab/UI/" + name)!.activeSelf, name);
    }
}
