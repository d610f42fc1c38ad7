using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Assets.Scenes;

/// <summary>Draws the stand-in scene's shapes and title.</summary>
public sealed class StandInShow : Behaviour
{
    float _angle;

    public override void Awake() => EngineContext.Current.AddStep(FramePhase.Draw, 0, Draw, "stand-in scene");

    public override void OnDestroy() => EngineContext.Current.RemoveStep(FramePhase.Draw, "stand-in scene");

    public override void Update() => _angle += 45f * EngineTime.deltaTime;

    void Draw()
    {
        var queue = RenderQueue.Current;
        var spin = Quaternion.Euler(20f, _angle, 0f);
        queue.Mesh(PrimitiveKind.Plane, Matrix4x4.TRS(new Vector3(0, -1, 0), Quaternion.identity, Vector3.one), new Color(0.25f, 0.3f, 0.28f, 1f));
        queue.Mesh(PrimitiveKind.Cube, Matrix4x4.TRS(new Vector3(-2.2f, 0, 0), spin, Vector3.one), new Color(0.31f, 0.55f, 0.9f, 1f));
        queue.Mesh(PrimitiveKind.Sphere, Matrix4x4.TRS(Vector3.zero, spin, Vector3.one * 1.2f), new Color(0.93f, 0.75f, 0.3f, 1f));
        queue.Mesh(PrimitiveKind.HexPrism, Matrix4x4.TRS(new Vector3(2.2f, 0, 0), spin, new Vector3(1.2f, 0.5f, 1.2f)), new Color(0.85f, 0.35f, 0.35f, 1f));
        var h = Screen.height;
        queue.Rect(new Rect(0, h - 90, Screen.width, 90), new Color(0.08f, 0.09f, 0.12f, 0.9f));
        queue.Text("VENDRIX", 24, h - 20, 48, Color.white);
        queue.Text("loading the first scene...", 24, 40, 20, new Color(0.8f, 0.82f, 0.88f, 1f));
    }
}
