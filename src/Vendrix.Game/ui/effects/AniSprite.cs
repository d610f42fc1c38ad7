using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.UI.Effects;

/// <summary>
/// Plays a sprite sheet on its renderer's shared material (everything sharing it plays together): frames left to
/// right, then top to bottom, at a frame rate on the game's clock.
/// </summary>
public class AniSprite : Behaviour
{
    public int ColumnSize = 1;
    public int RowSize = 1;
    public int colFrameStart;
    public int rowFrameStart;
    public int totalFrames;
    public int framesPerSecond = 10;
    public float totalTime = -1f;
    public float myTime;
    public bool isPlay = true;
    public Renderer? render;

    public override void Awake() => render = GetComponent<Renderer>();

    public override void Update() => Sprite();

    /// <summary>One step; false on the frame that ends the play time.</summary>
    public bool Sprite()
    {
        myTime += Engine.Time.Time.deltaTime;
        if (totalTime != -1f && totalTime != 0f && myTime > totalTime)
        {
            myTime = 0f;
            isPlay = false;
            return false;
        }
        var material = render ? render!.sharedMaterial : null;
        if (material == null || ColumnSize <= 0 || RowSize <= 0) return true;
        material.mainTextureScale = new Vector2(1f / ColumnSize, 1f / RowSize);
        material.mainTextureOffset = Offset(Engine.Time.Time.time);
        return true;
    }

    /// <summary>The sheet's offset at a game time.</summary>
    public Vector2 Offset(float gameTime)
    {
        var index = (int)(gameTime * framesPerSecond);
        if (totalFrames != 0) index %= totalFrames;
        var column = colFrameStart + index % ColumnSize;
        var row = rowFrameStart + index / ColumnSize;
        return new Vector2(column / (float)ColumnSize, 1f - 1f / RowSize - row / (float)RowSize);
    }
}
