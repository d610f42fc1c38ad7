using Vendrix.Data.Links;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;

namespace Vendrix.Framework;

/// <summary>
/// Developer keys, present only in develop mode (the executable started with --develop): F1 enters a battle
/// from the menu scene, F2 leaves it and ends the run.
/// </summary>
public class DeveloperKeys : Behaviour
{
    public enum Key
    {
        EnterFight,
        LeaveFight,
    }

    /// <summary>Whether a key went down this frame; read from the engine's input once that is wired in.</summary>
    public static Func<Key, bool> KeyDown = LinkSlot.Answers<Key, bool>("DeveloperKeys.KeyDown", false);

    /// <summary>What F1 does on the menu scene: a plain entry until the develop battle is wired in.</summary>
    public static Action<SingletonManager> EnterFight = boot => boot.EnterGame(false);

    public override void Update()
    {
        var boot = SingletonManager.Ins;
        if (boot == null) return;
        var scene = SceneManager.GetActiveScene().name;
        if (KeyDown(Key.EnterFight) && scene == nameof(Loader.Scenes.Main)) EnterFight(boot);
        else if (KeyDown(Key.LeaveFight) && scene == nameof(Loader.Scenes.Fight)) boot.ExitGame(true);
    }

    internal static void ResetForTests()
    {
        KeyDown = LinkSlot.Answers<Key, bool>("DeveloperKeys.KeyDown", false);
        EnterFight = boot => boot.EnterGame(false);
    }
}
