using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// A list of callbacks run in the order they were added. Listeners added or removed while it runs take effect on
/// the next run; a listener that throws is logged and the rest still run.
/// </summary>
public class UiEvent
{
    readonly List<Action> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action call)
    {
        if (call is not null) _listeners.Add(call);
    }

    public void RemoveListener(Action call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "UI event listener");
            }
        }
    }
}
