using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>Develop mode's keys on the menu scene: K opens the sign-in, T the timed tasks, L the talents.</summary>
public sealed class HomeWindowKeys : Behaviour
{
    public const KeyCode SignInKey = KeyCode.K;
    public const KeyCode TasksKey = KeyCode.T;
    public const KeyCode TalentKey = KeyCode.L;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != WndNewMain.MenuScene) return;
        new GameObject("HomeWindowKeys").AddComponent<HomeWindowKeys>();
    }

    public override void Update()
    {
        if (Input.GetKeyDown(SignInKey)) HomeWindowOpen.SignIn();
        if (Input.GetKeyDown(TasksKey)) HomeWindowOpen.Tasks();
        if (Input.GetKeyDown(TalentKey)) HomeWindowOpen.Talent();
    }
}
