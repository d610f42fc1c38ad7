using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Map;

/// <summary>The random event panel's view: the choice dialog and the shop dialog, one shown by the event's type.</summary>
[WndPanel(MapEventPanel.Template)]
public class MapEventPanelMono : Behaviour
{
    /// <summary>The dialogs by event type minus 1: the choices, then the shop.</summary>
    public EventBase[] EventPanels = Array.Empty<EventBase>();
    public EventBase? curEventPanel;

    public void Show(MapEventData row)
    {
        gameObject.SetActive(true);
        foreach (var panel in EventPanels)
        {
            if (panel) panel.gameObject.SetActive(false);
        }
        var index = row.Type - 1;
        curEventPanel = index >= 0 && index < EventPanels.Length ? EventPanels[index] : null;
        if (curEventPanel) curEventPanel!.Init(this, row);
    }

    public void Refresh()
    {
        if (curEventPanel) curEventPanel!.Refresh();
    }

    /// <summary>Ends the event: the map is freed and the cell completes.</summary>
    public void Close() => MapEventPanel.Instance.Close();

    public void Hide()
    {
        curEventPanel = null;
        gameObject.SetActive(false);
    }
}
