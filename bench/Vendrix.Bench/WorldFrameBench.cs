/*
 * Times complete windowed frames of a simple lit 3D scene. Run creates the engine on a Raylib
 * window, calls Build, ticks 60 warm-up frames and then times 600 ticks one by one. Build also
 * serves UiFrameBench, so a change to the scene shifts the figures of both benchmarks. The Spinner
 * it adds turns the shapes from inside the engine's tick, which makes that work part of the
 * measured time.
 */
using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Bench;

/// <summary>
/// Frame time in the window with 200 lit, turning shapes under one perspective camera (needs a display:
/// run under xvfb-run). The whole frame is timed: engine steps, draw list, GPU submission and buffer swap.
/// </summary>
public static class WorldFrameBench
{
    public const string Name = "world-frame";
    internal const int Shapes = 200;
    const int Warmup = 60;
    const int Frames = 600;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"{Name} needs a display: run it under xvfb-run");
            return;
        }
        var options = new EngineOptions
        {
            Headless = false,
            Width = 540,
            Height = 960,
            TargetFrameRate = 0,
            DataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N")),
        };
        var backend = new RaylibBackend(options.Width, options.Height, "world-frame");
        var times = new double[Frames];
        int drawn;
        // The block disposes the engine before its data directory is deleted, so the draw count
        // has to be read inside it.
        using (var engine = EngineContext.Create(options, backend))
        {
            Build();
            for (var i = 0; i < Warmup; i++) engine.Tick(1f / 60f);
            var watch = new Stopwatch();
            for (var i = 0; i < Frames; i++)
            {
                watch.Restart();
                engine.Tick(1f / 60f);
                times[i] = watch.Elapsed.TotalMilliseconds;
            }
            // Sums the commands of all passes after the last tick; it counts draws, so a shape
            // drawn in two passes would count twice.
            drawn = RenderWorld.Current.DrawList.Passes.Sum(p => p.Commands.Count);
        }
        // The figures are still to be printed, so an IOException during clean-up must not end the
        // run.
        try
        {
            Directory.Delete(options.DataDir, true);
        }
        catch (IOException)
        {
        }
        Array.Sort(times);
        Print("shapes", drawn, "draws");
        Print("frames", Frames, "frames");
        // Index 570 of the 600 sorted samples, with 29 slower frames above it.
        Print("p95", times[(int)(Frames * 0.95)], "ms");
        Print("mean", times.Average(), "ms");
        Print("median", times[Frames / 2], "ms");
    }

    static void Print(string figure, double value, string unit)
        => Console.WriteLine($"{Name}.{figure}: {value.ToString("0.###", CultureInfo.InvariantCulture)} {unit}");

    /// <summary>The camera and the lit, turning shapes; the ui-frame benchmark draws its widgets over the same scene.</summary>
    internal static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        cam.transform.position = new Vector3(0, 34, -26);
        cam.transform.LookAt(new Vector3(0, 0, 1));
        var kinds = new[] { PrimitiveKind.Cube, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Capsule, PrimitiveKind.HexPrism, PrimitiveKind.Beam };
        var spinner = new GameObject("Spinner").AddComponent<Spinner>();
        // The fixed seed repeats the same colours from run to run.
        var random = new Random(7);
        for (var i = 0; i < Shapes; i++)
        {
            var go = Primitives.Create(kinds[i % kinds.Length], "shape " + i, withCollider: false);
            // Ten columns by twenty rows, 1.5 apart and centred on the origin: i = 37 is column 7,
            // row 3, so x = 3.75 and z = -9.75.
            go.transform.position = new Vector3((i % 10 - 4.5f) * 1.5f, 0.5f, (i / 10 - 9.5f) * 1.5f);
            go.transform.localScale = Vector3.one * 0.8f;
            var r = go.GetComponent<MeshRenderer>()!;
            // Each shape gets a material of its own, with colour channels from 0.3 up to 1 so that
            // none is near black.
            r.sharedMaterial = new Material(Shader.Standard)
            {
                name = "shape",
                baseColor = new Color(0.3f + 0.7f * (float)random.NextDouble(), 0.3f + 0.7f * (float)random.NextDouble(), 0.3f + 0.7f * (float)random.NextDouble(), 1f),
            };
            spinner.shapes.Add(go.transform);
        }
    }

    /// <summary>Turns every shape a little each frame, so transforms change as in a battle.</summary>
    public sealed class Spinner : Behaviour
    {
        public List<Transform> shapes = new();

        public override void Update()
        {
            // 90 degrees per second, so 1.5 degrees in a tick of 1/60 s. One rotation is computed
            // for all shapes and multiplied on the left, which turns them about the parent's
            // vertical axis.
            var turn = Quaternion.Euler(0f, 90f * Vendrix.Engine.Time.Time.deltaTime, 0f);
            foreach (var t in shapes) t.localRotation = turn * t.localRotation;
        }
    }
}
