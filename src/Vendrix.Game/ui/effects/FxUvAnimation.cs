/*
 * Moves the texture offset of all the renderer's materials a little further each frame. Awake sets
 * the tiling once; Update calls UpdateFrame, which adds to the running offsets and writes them,
 * plus the start offsets, to the materials. The isEnable flag stops and resumes the scroll without
 * losing the offsets.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.UI.Effects;

/// <summary>
/// Scrolls an effect's textures: a steady speed, or with a duration the speed times a curve read along the game's
/// clock (the curve's value is added every frame).
/// </summary>
public class FxUvAnimation : Behaviour
{
    public const string WrongDuration = "'fDurationTime' is wrong!";

    public float fTilingX = 1f;
    public float fTilingY = 1f;
    public float fStartOffsetX;
    public float fStartOffsetY;
    public float fScrollSpeedX;
    public float fScrollSpeedY;
    public float fDurationTime;
    public AnimationCurve scrollCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float offsetX;
    public float offsetY;
    bool _isEnable = true;

    public bool isEnable
    {
        get => _isEnable;
        set
        {
            _isEnable = value;
            // Update switches the component off once the flag is false and then no longer runs, so
            // setting true must switch it back on here.
            if (value) enabled = true;
        }
    }

    public override void Awake()
    {
        var renderer = GetComponent<Renderer>();
        if (!renderer) return;
        foreach (var material in renderer!.materials) material.mainTextureScale = new Vector2(fTilingX, fTilingY);
    }

    public override void Update()
    {
        if (!_isEnable)
        {
            enabled = false;
            return;
        }
        UpdateFrame();
    }

    public void UpdateFrame()
    {
        // A negative duration logs an error and leaves offsets and materials as they were.
        if (fDurationTime < 0f)
        {
            Log.Error(WrongDuration);
            return;
        }
        if (fDurationTime == 0f)
        {
            offsetX += fScrollSpeedX * Engine.Time.Time.deltaTime;
            offsetY += fScrollSpeedY * Engine.Time.Time.deltaTime;
        }
        else
        {
            // With the default curve, a duration of 4 and a clock at 1, along is 0.25, so a speed
            // of 0.1 adds 0.025 this frame.
            var along = scrollCurve.Evaluate(Engine.Time.Time.time / fDurationTime);
            offsetX += fScrollSpeedX * along;
            offsetY += fScrollSpeedY * along;
        }
        var renderer = GetComponent<Renderer>();
        if (!renderer) return;
        var offset = new Vector2(fStartOffsetX + offsetX, fStartOffsetY + offsetY);
        foreach (var material in renderer!.materials) material.mainTextureOffset = offset;
    }
}
