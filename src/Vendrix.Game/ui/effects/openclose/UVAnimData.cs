using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Effects.OpenClose;

/// <summary>One texture scroll an animation starts: on or off, a raw image or a renderer, its speed.</summary>
public sealed class UVAnimData
{
    public bool Enable;
    public EngineObject? Component;
    public Vector2 Speed;
}
