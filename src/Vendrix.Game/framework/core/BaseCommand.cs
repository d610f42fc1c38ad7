namespace Vendrix.Framework;

/// <summary>A command the tutorial runs on the map; the base does nothing.</summary>
public class BaseCommand
{
    public virtual void Excute()
    {
    }
}
