using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.UI.Effects;

/// <summary>A slow wobble: each axis moves by the frame time squared times a sine of the game's clock and a drawn phase.</summary>
public class FxRandomPosition : Behaviour
{
    public float x = 5f;
    public float y = 5f;
    public float z = 5f;
    public float rangeX;
    public float rangeY;
    public float rangeZ;

    public override void Start()
    {
        rangeX = EngineRandom.Range(0f, x);
        rangeY = EngineRandom.Range(0f, y);
        rangeZ = EngineRandom.Range(0f, z);
    }

    public override void Update() => transform.position += Step(Engine.Time.Time.deltaTime, Engine.Time.Time.time);

    /// <summary>How far one frame of that length at that game time moves the effect.</summary>
    public Vector3 Step(float frame, float gameTime)
    {
        var k = frame * frame;
        return new Vector3(
            k * MathF.Sin(gameTime + rangeX) * x,
            k * MathF.Sin(gameTime + rangeY) * y,
            k * MathF.Sin(gameTime + rangeZ) * z);
    }
}
