namespace Vendrix.Engine.Core;

/// <summary>
/// Marks a non-public field (or, with <c>[field: Cloned]</c>, an auto-property) as configuration that
/// clones copy. Public fields are copied without it; other non-public fields are run-time state and are not.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute
{
}
