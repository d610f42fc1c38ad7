using Vendrix.Assets.Scenes;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;

namespace Vendrix.DevTools.Template;

/// <summary>
/// Develop mode's VENDRIX_BATTLE=free (and free:auto): the free-placement battle scene, loaded a few frames after the
/// menu starts. "auto" buys the first offers the coins allow, places the bar on the player's half and starts the
/// battle two seconds later; "ghost" buys the same, places half the bar and holds a scripted pointer over the
/// player's half for 150 frames (a blue ghost), then over the enemy's (a red one). The word after "free:" is a
/// mode word, never a deck: the free battle draws its offers.
/// </summary>
public static class DevFreeBattle
{
    public const string Mode = "free";
    public const string Auto = "auto";
    public const string Ghost = "ghost";
    public const float StartAfter = 2f;

    /// <summary>Reads what follows "free:": nothing, "auto" or "ghost".</summary>
    public static bool TryParse(string rest, out string word)
    {
        word = rest;
        return rest.Length == 0 || rest == Auto || rest == Ghost;
    }

    /// <summary>Loads the free battle once the menu has run <paramref name="menuFrames"/> frames.</summary>
    public static void EnterFromMenu(int menuFrames, string word)
    {
        var entry = new GameObject("DevFreeBattleEntry").AddComponent<Entry>();
        entry.frames = menuFrames;
        entry.word = word;
    }

    sealed class Entry : Behaviour
    {
        public int frames;
        public string word = "";

        public override void Update()
        {
            if (--frames > 0) return;
            enabled = false;
            if (word.Length > 0) SceneManager.sceneLoaded += StartAuto;
            SceneManager.LoadScene(FreeBattleScene.Name);

            void StartAuto(Scene scene, LoadSceneMode mode)
            {
                if (scene.name != FreeBattleScene.Name) return;
                SceneManager.sceneLoaded -= StartAuto;
                var auto = new GameObject("DevFreeBattleAuto").AddComponent<FreeBattleAuto>();
                auto.ghost = word == Ghost;
            }
        }
    }
}
