namespace Vendrix.Framework;

/// <summary>
/// How many of a kind of kept object (a shield drop's look, a summon's way out) to make before a fight: the wants of
/// one pool's fight add up, a new pool's fight counts again, and nothing already made is made twice.
/// </summary>
public sealed class ReadyStock
{
    GamePool? _pool;
    int _wanted;

    /// <summary>How many exist: made ahead or on demand.</summary>
    public int Made { get; private set; }

    /// <summary>Wants <paramref name="count"/> more for <paramref name="pool"/>'s fight; how many to make now (counted as made).</summary>
    public int Want(GamePool pool, int count)
    {
        if (!ReferenceEquals(_pool, pool))
        {
            _pool = pool;
            _wanted = 0;
        }
        _wanted += count;
        var more = Math.Max(0, _wanted - Made);
        Made += more;
        return more;
    }

    /// <summary>One made on demand, when none was ready.</summary>
    public void MadeOne() => Made++;

    public void Reset()
    {
        _pool = null;
        _wanted = 0;
        Made = 0;
    }
}
