using Vendrix.Engine.Core;

namespace Vendrix.Home;

/// <summary>The shop's chest shelf, least form: an empty shelf until the chests come.</summary>
public class ChestPanel : Behaviour
{
    public void SetData()
    {
    }

    public void RefreshAllItems()
    {
    }

    public void OnStartGuide()
    {
    }
}
