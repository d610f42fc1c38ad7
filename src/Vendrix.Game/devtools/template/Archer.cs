using Vendrix.Engine.Core;

namespace Vendrix.DevTools.Template;

/// <summary>Marks an archer of the template; it has no behaviour.</summary>
public class Archer : Behaviour
{
}
