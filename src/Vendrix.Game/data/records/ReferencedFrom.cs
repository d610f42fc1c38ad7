using Vendrix.Engine.Core;

namespace Vendrix.Data.Records;

/// <summary>A marker component with no behaviour of its own.</summary>
public class ReferencedFrom : Behaviour
{
}
