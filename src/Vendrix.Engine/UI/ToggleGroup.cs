/*
 * Holds the toggles that share a group and turns the others off when one comes on. Toggles
 * register when enabled and leave when disabled, and Toggle.Set calls NotifyToggleOn after storing
 * its own new state. The others are switched off through that same Set, which with false does not
 * notify the group again, so the exchange ends there. allowSwitchOff is enforced in Toggle.Flip,
 * for clicks and submits, not when code sets isOn.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public class ToggleGroup : Behaviour
{
    readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff;

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsRegistered(Toggle toggle) => _toggles.Contains(toggle);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Loops over a copy because an onValueChanged handler may register or unregister toggles
        // and so change the list.
        foreach (var other in _toggles.ToArray())
        {
            if (other == toggle || other == null) continue;
            if (sendCallback) other.isOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn() => _toggles.Exists(t => t != null && t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t != null && t.isOn).ToArray();

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in _toggles.ToArray())
        {
            if (t == null) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = keep;
    }
}
