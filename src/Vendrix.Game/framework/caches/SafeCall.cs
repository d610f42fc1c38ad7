/*
 * Each overload copies the slot, invokes the copy, then compares the two by reference, so a
 * callback can line up its successor by assigning the slot while it runs.
 */
namespace Vendrix.Framework;

/// <summary>Runs a one-shot callback kept in a slot, then clears the slot unless the callback refilled it.</summary>
public static class SafeCall
{
    public static void Call(ref Action? slot)
    {
        var callback = slot;
        // The slot still holds the callback here, so a nested Call on the same slot would run it
        // again.
        callback?.Invoke();
        if (ReferenceEquals(slot, callback)) slot = null;
    }

    public static void Call<T>(ref Action<T>? slot, T value)
    {
        var callback = slot;
        callback?.Invoke(value);
        if (ReferenceEquals(slot, callback)) slot = null;
    }

    public static void Call<T1, T2>(ref Action<T1, T2>? slot, T1 value1, T2 value2)
    {
        var callback = slot;
        callback?.Invoke(value1, value2);
        // Storing the same delegate instance again is no refill: the references match and the slot
        // is emptied.
        if (ReferenceEquals(slot, callback)) slot = null;
    }

    public static void Call<T1, T2, T3>(ref Action<T1, T2, T3>? slot, T1 value1, T2 value2, T3 value3)
    {
        var callback = slot;
        callback?.Invoke(value1, value2, value3);
        if (ReferenceEquals(slot, callback)) slot = null;
    }

    public static void Call<T1, T2, T3, T4>(ref Action<T1, T2, T3, T4>? slot, T1 value1, T2 value2, T3 value3, T4 value4)
    {
        var callback = slot;
        callback?.Invoke(value1, value2, value3, value4);
        if (ReferenceEquals(slot, callback)) slot = null;
    }
}
