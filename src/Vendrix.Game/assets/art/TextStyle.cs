using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>How a label looks: size in reference pixels (1080 x 1920), colour, weight, alignment.</summary>
public sealed record TextStyle(int Size, Color Color, FontStyle Weight = FontStyle.Normal, TextAnchor Align = TextAnchor.MiddleCenter)
{
    public TextStyle With(Color color) => this with { Color = color };

    public TextStyle With(TextAnchor align) => this with { Align = align };
}
