using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>Something with named colour properties: materials ("_Color", "_ShineColor", ...).</summary>
public interface IColorPropertyTarget
{
    Color GetColor(string property);
    void SetColor(string property, Color value);
}
