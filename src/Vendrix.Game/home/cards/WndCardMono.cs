using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Home;

/// <summary>
/// The view of the card collection page: title, sort button, the owned grid and, under its heading, the grid of
/// cards not owned, in one vertical list; it also holds a large unit-card widget, hidden.
/// </summary>
public class WndCardMono : HomePageMono
{
    public Text? txtTitle;
    public GameObject? btnSort;
    public Text? txtSort;
    public WndItemCard? itemCard;
    public ScrollRect? scrollRect;
    public RectTransform? ViewPort;
    public RectTransform? Content;
    public Transform? gridActive;
    public Text? txtDeactive;
    public Transform? gridDeactive;

    /// <summary>The card pop-up the page's taps open; made on first use.</summary>
    public ClickCardPopPanel? ClickCardPopPanel => Vendrix.Panels.ClickCardPopPanel.Shared;
}
