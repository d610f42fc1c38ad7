using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Assets.Scenes;

/// <summary>The menu scene's stand-in picture: a slowly turning ring of hex cells, like a chapter map seen from afar.</summary>
public sealed class MainPlaceholderShow : Behaviour
{
    float angle;
    string? step;

    public override void Awake()
    {
        step = Placeholder.AddDrawStep(this, Draw);
        var hint = transform.Find("DevHint");
        if (hint != null) hint.gameObject.SetActive(Application.isDevelop);
    }

    public override void OnDestroy()
    {
        if (step != null) EngineContext.Current.RemoveStep(FramePhase.Draw, step);
    }

    public override void Update() => angle += 12f * EngineTime.deltaTime;

    void Draw()
    {
        var queue = RenderQueue.Current;
        var turn = Quaternion.Euler(0f, angle, 0f);
        queue.Mesh(PrimitiveKind.Plane, Matrix4x4.TRS(new Vector3(0f, -0.6f, 0f), Quaternion.identity, Vector3.one), new Color(0.16f, 0.22f, 0.2f, 1f));
        for (var i = 0; i < 7; i++)
        {
            var at = i == 0 ? Vector3.zero : turn * (Quaternion.Euler(0f, 60f * i, 0f) * new Vector3(0f, 0f, 1.8f));
            var color = i == 0 ? new Color(0.93f, 0.75f, 0.3f, 1f) : new Color(0.3f, 0.55f, 0.45f, 1f);
            queue.Mesh(PrimitiveKind.HexPrism, Matrix4x4.TRS(at, turn, new Vector3(1.7f, 0.3f, 1.7f)), color);
        }
    }
}
