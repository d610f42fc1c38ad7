using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using Vendrix.Map;
using Vendrix.Panels;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's way to the stage map window, which no flow of the game opens: it binds a view from the template
/// over the fight scene and opens it with the overview glide (<c>VENDRIX_BATTLE=stage[:DAY]</c>, or the M key in the
/// battle scene); <c>stage:pick[:DAY]</c> then picks the first node it can once the glide is over.
/// </summary>
public static class DevStageMap
{
    public const string Mode = "stage";
    public const string Pick = "pick";
    public const KeyCode ReopenKey = KeyCode.M;

    /// <summary>Reads "stage", "stage:DAY", "stage:pick" or "stage:pick:DAY" after the mode: whether to pick and the day (0: as it is).</summary>
    public static bool TryParse(string rest, out bool pick, out int day)
    {
        pick = false;
        day = 0;
        if (rest.Length == 0) return true;
        var parts = rest.Split(':');
        var i = 0;
        if (parts[0] == Pick)
        {
            pick = true;
            i = 1;
        }
        if (i == parts.Length) return true;
        if (i != parts.Length - 1) return false;
        return int.TryParse(parts[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out day)
            && day >= 1 && day <= FightSceneUI.StageDays;
    }

    /// <summary>Watches the battle scene for the reopen key.</summary>
    internal static void Install()
    {
        if (!Application.isDevelop) return;
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == "Fight") new GameObject("DevStageMapKey").AddComponent<ReopenKeyWatch>();
        };
    }

    /// <summary>Binds a view when the window has no live one and opens it watching, over the fight scene's canvas.</summary>
    public static void Open(FightSceneUI ui, bool pick)
    {
        var window = WndStage.Instance;
        if (window.mono == null)
        {
            var template = Loader.GetUIFx<GameObject>("WndStage");
            if (!template)
            {
                Log.Warning("develop stage map: no template WndStage");
                return;
            }
            var parent = ui.canvas ? ui.canvas!.transform : ui.transform;
            var go = EngineObject.Instantiate(template!, parent);
            go.transform.localPosition = Vector3.zero;
            go.transform.localScale = Vector3.one;
            window.OnInit(go.GetComponent<WndStageMono>());
        }
        window.SetData(true, null);
        window.OnOpen();
        Log.Info("stage map: open");
        if (pick && window.mono != null) window.mono.gameObject.AddComponent<PickWhenReady>();
    }

    /// <summary>Clicks the first node that can be picked once the window takes clicks.</summary>
    sealed class PickWhenReady : Behaviour
    {
        public override void Update()
        {
            var window = WndStage.Instance;
            if (!window.enableClickBtn || window.mono == null) return;
            enabled = false;
            foreach (var floor in window.mono.items)
                foreach (var btn in floor.Items)
                    if (btn.stateType == StageStateType.CanPick)
                    {
                        btn.Invoke_Click(null);
                        return;
                    }
            Log.Warning("develop stage map: no node can be picked");
        }
    }

    sealed class ReopenKeyWatch : Behaviour
    {
        public override void Update()
        {
            if (!EngineInput.GetKeyDown(ReopenKey)) return;
            var ui = FightSceneUI.Ins;
            if (ui != null) Open(ui, false);
        }
    }
}
