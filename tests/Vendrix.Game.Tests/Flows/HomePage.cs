namespace Vendrix.Game.Tests.Flows;

/// <summary>Steps the home page's flows share.</summary>
internal static class HomePage
{
    /// <summary>A new run opens the deck panel over the menu; the home page is under it.</summary>
    public static void CloseDeck()
    {
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
    }
}
