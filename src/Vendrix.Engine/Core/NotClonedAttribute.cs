namespace Vendrix.Engine.Core;

/// <summary>
/// Marks a field that a clone does not copy: the copy keeps the value its constructor gave it.
/// Use it for run-time state and for handler lists that must not be shared between copies.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
