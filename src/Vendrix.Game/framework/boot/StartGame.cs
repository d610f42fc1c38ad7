using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>The component of the start scene beside the boot object; it does nothing.</summary>
public class StartGame : Behaviour
{
    public bool flag;
}
