/*
 * Fills a dialog's optional widgets from an event row and switches its visibility: Init shows it,
 * Close hides it, and Refresh and AutoSelect are empty hooks for derived dialogs.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>One dialog of the random event panel: the event's title, description and picture over its content.</summary>
public class EventBase : Behaviour
{
    public const string PictureFolder = "Texture/MapEvent/";

    public GameObject? objEvent;
    public Text? TitleTxt;
    public Text? DescTxt;
    public Image? EventImg;
    public MapEventPanelMono? _wndEvent;

    public virtual void Init(MapEventPanelMono wndEvent, MapEventData dt)
    {
        if (TitleTxt) TitleTxt!.text = dt.GetTitle();
        if (DescTxt) DescTxt!.text = dt.GetDesc();
        if (EventImg)
        {
            EventImg!.sprite = Loader.Get<Sprite>(PictureFolder + dt.IconName);
            // With no sprite loaded the image is switched off, so a row without a picture shows
            // none.
            EventImg.enabled = EventImg.sprite != null;
        }
        _wndEvent = wndEvent;
        // Both objEvent and the component's own object go on, mirroring Close, so a closed dialog
        // shows again on the next Init.
        if (objEvent) objEvent!.SetActive(true);
        gameObject.SetActive(true);
    }

    public virtual void Refresh()
    {
    }

    /// <summary>Hides the dialog; the panel stays open.</summary>
    public virtual void Close()
    {
        if (objEvent) objEvent!.SetActive(false);
        gameObject.SetActive(false);
    }

    public virtual void AutoSelect()
    {
    }
}
