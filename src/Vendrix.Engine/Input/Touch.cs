using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>One finger in this frame: screen pixels from the bottom-left, and the move since the last frame.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 deltaPosition;
    public float deltaTime;
    public int tapCount;
    public TouchPhase phase;
}
