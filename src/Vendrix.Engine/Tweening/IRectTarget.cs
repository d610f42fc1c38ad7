using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>A UI rectangle whose anchored position and size delta tweens can change.</summary>
public interface IRectTarget
{
    Vector2 anchoredPosition { get; set; }
    Vector2 sizeDelta { get; set; }
}
