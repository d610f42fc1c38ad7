/*
 * Adds 45 degrees per second of frame time to one angle and gives the listed transforms that same
 * spin, tilted 20 degrees, skipping null entries.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Assets.Scenes;

/// <summary>Turns the stand-in scene's shapes.</summary>
public sealed class StandInShow : Behaviour
{
    public List<Transform> shapes = new();
    float _angle;

    public override void Update()
    {
        _angle += 45f * EngineTime.deltaTime;
        var spin = Quaternion.Euler(20f, _angle, 0f);
        foreach (var t in shapes)
            if (t) t.localRotation = spin;
    }
}
