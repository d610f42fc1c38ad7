using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Data.Records;

/// <summary>One texture-scroll entry of the UV animation component.</summary>
public class UVAnimData
{
    public bool Enable;
    public Component? Component;
    public Vector2 Speed;
}
