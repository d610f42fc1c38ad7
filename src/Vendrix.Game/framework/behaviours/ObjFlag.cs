using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>A marker: skills find the object to hide during a hook cast by this component.</summary>
public sealed class ObjFlag : Behaviour
{
}
