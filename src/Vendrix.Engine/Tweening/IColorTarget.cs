using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>Something with one colour that tweens can change: images, labels, a material's main colour.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
