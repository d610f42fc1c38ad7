/*
 * Queues a tinted plane for drawing each frame while the object lives; Awake keeps the draw step's
 * key so that OnDestroy can remove that same step.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Assets.Scenes;

/// <summary>A level scene's stand-in ground, tinted by the level's number so two levels look apart.</summary>
public sealed class LevelGroundShow : Behaviour
{
    public string levelName = "";
    string? step;

    public override void Awake() => step = Placeholder.AddDrawStep(this, Draw);

    public override void OnDestroy()
    {
        if (step != null) EngineContext.Current.RemoveStep(FramePhase.Draw, step);
    }

    void Draw()
    {
        // "S7" gives 7, so hue is about 0.54, red 0.28 and blue 0.27; a name without a number
        // counts as 0.
        var n = int.TryParse(levelName.TrimStart('S'), out var number) ? number : 0;
        var hue = n / 13f;
        var color = new Color(0.2f + 0.15f * hue, 0.28f, 0.22f + 0.1f * (1f - hue), 1f);
        RenderQueue.Current.Mesh(PrimitiveKind.Plane, Matrix4x4.TRS(new Vector3(0f, -0.61f, 0f), Quaternion.identity, Vector3.one), color);
    }
}
