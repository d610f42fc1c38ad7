using Vendrix.Engine.Core;

namespace Vendrix.Skills.Colliders;

/// <summary>Counts the times a pooled effect was taken, so late callbacks can tell a reused object.</summary>
public sealed class FxStamp : Behaviour
{
    public int generation;
}
