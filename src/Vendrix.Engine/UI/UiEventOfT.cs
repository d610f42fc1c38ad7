/*
 * Keeps callbacks in a list and passes the same value to each on Invoke, as Toggle does with its
 * new state.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>A list of one-argument callbacks run in the order they were added (see <see cref="UiEvent"/>).</summary>
public class UiEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> call)
    {
        if (call is not null) _listeners.Add(call);
    }

    /// <summary>
    /// Removes one matching entry, so a callback added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        // The copy lets listeners edit the list mid-run; one removed during the run is still
        // called this time.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "UI event listener");
            }
        }
    }
}
