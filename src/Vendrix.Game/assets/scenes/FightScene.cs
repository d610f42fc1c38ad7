using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 2, the battle scene, in placeholder form until the battle mode and the fight scene UI are in: its
/// camera, its timer scheduler, a stand-in grid facing an enemy row, and the loading screen's close.
/// </summary>
public static class FightScene
{
    public const int UiOrder = 10;

    [SceneBuilder("Fight", 2)]
    public static void Build()
    {
        Placeholder.MainCamera(new Vector3(0f, 7f, -9f), new Vector3(0f, 0f, 0.5f), Palette.Well);
        new GameObject("TimerSystem").AddComponent<TimerSystem>();

        GameObject ui = Placeholder.Canvas("FightPlaceholder", UiOrder);
        ui.AddComponent<FightPlaceholderShow>();
        var field = new GameObject("GirdRoot");
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
                Placeholder.Shape(PrimitiveKind.Cube, "Cell " + (y * 4 + x + 1), field, new Vector3((x - 1.5f) * 1.3f, -0.5f, -1.2f - y * 1.3f),
                    new Vector3(1.1f, 0.2f, 1.1f), new Color(0.31f, 0.55f, 0.9f, 1f));
        for (var x = 0; x < 4; x++)
            Placeholder.Shape(PrimitiveKind.Capsule, "Enemy " + (x + 1), field, new Vector3((x - 1.5f) * 1.3f, 0f, 2.6f),
                new Vector3(0.6f, 0.8f, 0.6f), new Color(0.85f, 0.35f, 0.35f, 1f));
        Placeholder.Image(ui, "TopBar", Placeholder.EdgeBar, new Vector2(0f, 0.91f), Vector2.one);
        Placeholder.Label(ui, "Title", "FIGHT", 0.955f, Styles.TitleText.With(Palette.ButtonClose));
        Placeholder.Label(ui, "Level", "", 0.87f, Styles.CaptionText);
        var hint = Placeholder.Label(ui, "DevHint", "F2  leave the battle", 0.08f, Styles.BodyText.With(Palette.TextGold));
        hint.gameObject.SetActive(false);
    }
}
