using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Scene 2, the battle scene, in placeholder form until the battle mode and the fight scene UI are in: its
/// camera, its timer scheduler and a stand-in grid that closes the loading screen once its level is in.
/// </summary>
public static class FightScene
{
    [SceneBuilder("Fight", 2)]
    public static void Build()
    {
        Placeholder.MainCamera();
        new GameObject("TimerSystem").AddComponent<TimerSystem>();

        var ui = new GameObject("FightPlaceholder");
        ui.AddComponent<FightPlaceholderShow>();
        Placeholder.Image(ui, "TopBar", Placeholder.Band, new Vector2(0f, 0.9f), Vector2.one, 10);
        Placeholder.Label(ui, "Title", "FIGHT", new Vector2(0.5f, 0.975f), 40f, new Color(0.9f, 0.4f, 0.35f, 1f), 11);
        Placeholder.Label(ui, "Level", "", new Vector2(0.5f, 0.86f), 20f, Placeholder.Body, 11);
        var hint = Placeholder.Label(ui, "DevHint", "F2  leave the battle", new Vector2(0.5f, 0.08f), 20f, Placeholder.Accent, 11);
        hint.gameObject.SetActive(false);
    }
}
