/*
 * Measures what a frame of many small interface effects costs, in allocated bytes and in time. Run
 * registers the assets and atlases before the first icon is made, lets Place add 200 widgets under
 * one canvas, and adds a second canvas with its own camera for the model rig. It then steps the
 * engine 300 times unmeasured and 600 times measured. Place derives both the kind and the grid
 * cell from the index alone, so each run has the same scene with 40 widgets of each of its five
 * kinds.
 */
using System.Diagnostics;
using Vendrix.Assets.Art;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;
using Vendrix.UI.Effects.OpenClose;

namespace Vendrix.Bench;

/// <summary>
/// 200 interface effect components at once and one culled model rig, headless, after a warm-up: mirrors, looping
/// open/close tweens, spinners, uv scrolls and buttons that give; the bytes a frame allocates and the median frame time.
/// </summary>
public static class UiEffectsBench
{
    public const string Name = "ui-effects";

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start();
        engine.Dt = 1f / 60f;
        GameEntry.RegisterAssets();
        ArtAtlases.Register();
        var canvas = Ui.Canvas("Canvas").go.transform;
        for (var i = 0; i < 200; i++) Place(canvas, i);
        // One model rig whose target lies off the interface camera's view: culled, it draws nothing.
        var camera = new GameObject("UiCamera").AddComponent<Engine.Rendering.Camera>();
        var worldCanvas = Ui.Canvas("WorldCanvas").go;
        var c = worldCanvas.GetComponent<Canvas>()!;
        c.renderMode = RenderMode.ScreenSpaceCamera;
        c.worldCamera = camera;
        var target = new GameObject("Target", typeof(RectTransform));
        target.transform.SetParent(worldCanvas.transform, false);
        target.transform.position = new Vector3(100000f, 0f, 0f);
        UIModelRenderer.Create(target, 600, 400, 1f, false);
        // 300 steps of 1/60 s are 5 simulated seconds, so start-up work and first-use allocations
        // fall outside the figures.
        for (var i = 0; i < 300; i++) engine.Step();

        const int frames = 600;
        var times = new double[frames];
        var watch = new Stopwatch();
        // Collects the garbage of the set-up now, so that it is less likely to cause a collection
        // inside a timed frame. The sample array and the stopwatch already exist, which keeps them
        // out of the byte count.
        GC.Collect();
        // This counter only grows and covers the current thread alone; work that the engine did on
        // another thread would not show in it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            engine.Step();
            times[i] = watch.Elapsed.TotalMilliseconds * 1000.0;
        }
        // Read before the sort and the printing, whose own allocations would otherwise be charged
        // to the frames.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Array.Sort(times);
        BenchBattle.Print(Name, "components", 201, "count");
        BenchBattle.Print(Name, "allocatedPerFrame", bytes, "bytes");
        BenchBattle.Print(Name, "frameTime", times[frames / 2], "us");
    }

    static void Place(Transform canvas, int i)
    {
        // Twenty columns by ten rows: i = 47 is column 7, row 2, which gives x = -150 and y =
        // -270. The row relies on integer division.
        var x = (i % 20) * 50f - 500f;
        var y = (i / 20) * 90f - 450f;
        UiNode node;
        switch (i % 5)
        {
            case 0:
                node = Ui.Icon("Mirror" + i, MirrorArt.Atlas, MirrorArt.HalfCrest, 48f);
                // Only multiples of 5 arrive here, so i / 5 numbers the mirrors 0 to 39 and the
                // remainder cycles through the mirror types 0, 1 and 2; i = 35 gives 7 % 3 = 1.
                node.go.AddComponent<GraphicMirror>().mirrorType = (MirrorType)(i / 5 % 3);
                break;
            case 1:
            {
                node = Ui.Icon("Loop" + i, StyleAtlas.Name, StyleAtlas.Disc, 40f);
                var tween = node.go.AddComponent<ObjectTweenPlus>();
                var parts = new AnimationPartsPlus(AnimationObjectState.Closed, false, false, false, AnimationEndAction.Nothing,
                    AnimationCallbackMode.None, null, null);
                parts.SetPlayMode(PlayMode.LOOP);
                parts.Duration = 0.5f;
                tween.SetAnimationProperties(parts);
                tween.target = node.go.transform;
                tween.autoStart = true;
                tween.SetAnimationScale(new Vector3(0.5f, 0.5f, 1f), Vector3.one, AnimationCurve.Linear(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f));
                tween.SetFade();
                tween.SetFadeStartEndValues(0.3f, 1f);
                break;
            }
            case 2:
                node = Ui.Icon("Spin" + i, StyleAtlas.Name, StyleAtlas.Ring, 40f);
                node.go.AddComponent<RotateAnimation>().mySpeeds = new Vector3(0f, 0f, 90f);
                break;
            case 3:
                node = Ui.Node("Scroll" + i).Size(48f, 48f);
                node.go.AddComponent<RawImage>();
                node.go.AddComponent<EasyUVAnimation>().SetSpeed(new Vector2(0.3f, 0f));
                break;
            default:
                node = Ui.Icon("Press" + i, StyleAtlas.Name, StyleAtlas.Button, 40f);
                node.go.AddComponent<BtnScaleMono>();
                break;
        }
        node.go.transform.SetParent(canvas, false);
        ((RectTransform)node.go.transform).anchoredPosition = new Vector2(x, y);
    }
}
