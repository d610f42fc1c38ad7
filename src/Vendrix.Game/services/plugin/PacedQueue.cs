namespace KQPlugin;

/// <summary>
/// A first-in first-out queue that gives out at most one item per call, and only once more than
/// <see cref="Interval"/> seconds of game time have passed since the last stamp. Optionally capped: past the cap new
/// items are dropped and counted.
/// </summary>
public sealed class PacedQueue<T>
{
    readonly Queue<T> _items = new();

    public PacedQueue(float interval, int cap = int.MaxValue)
    {
        Interval = interval;
        Cap = cap;
    }

    public float Interval { get; }
    public int Cap { get; }

    /// <summary>Game time of the last stamp; 0 until the first.</summary>
    public float LastStamp { get; set; }

    /// <summary>Items dropped at the cap.</summary>
    public int Dropped { get; private set; }

    public int Count => _items.Count;

    /// <summary>The waiting items, oldest first.</summary>
    public IReadOnlyCollection<T> Items => _items;

    /// <summary>Queues the item; false when the queue is at its cap.</summary>
    public bool Enqueue(T item)
    {
        if (_items.Count >= Cap)
        {
            Dropped++;
            return false;
        }
        _items.Enqueue(item);
        return true;
    }

    /// <summary>
    /// The oldest item when the interval has passed at <paramref name="now"/>; the time is stamped with it, and also
    /// with an empty queue when <paramref name="stampWhenEmpty"/>.
    /// </summary>
    public bool TryTake(float now, bool stampWhenEmpty, out T item)
    {
        item = default!;
        if (!(now - LastStamp > Interval)) return false;
        if (_items.Count == 0)
        {
            if (stampWhenEmpty) LastStamp = now;
            return false;
        }
        item = _items.Dequeue();
        LastStamp = now;
        return true;
    }

    public void Clear()
    {
        _items.Clear();
        LastStamp = 0f;
        Dropped = 0;
    }
}
