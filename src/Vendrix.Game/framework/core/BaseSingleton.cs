namespace Vendrix.Framework;

/// <summary>A plain-object singleton created on first use and kept for the process.</summary>
public abstract class BaseSingleton<T> where T : BaseSingleton<T>, new()
{
    protected static T? ins;

    public static T Ins => ins ??= new T();

    /// <summary>Drops the instance so the next access makes a fresh one (tests only).</summary>
    internal static void ResetForTests() => ins = null;
}
