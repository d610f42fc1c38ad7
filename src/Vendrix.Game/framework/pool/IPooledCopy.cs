namespace Vendrix.Framework;

/// <summary>
/// A behaviour of a pooled copy that puts its own state back: the pool calls it when it lends the copy (new or lent
/// again) and when it takes the copy back, so whoever borrows a copy never knows which it got.
/// </summary>
public interface IPooledCopy
{
    /// <summary>The pool lends the copy: it looks as a new copy does.</summary>
    void OnTakenFromPool();

    /// <summary>The copy is back in the pool: nothing of its last use may act any more.</summary>
    void OnGivenBackToPool();
}
