using System.Runtime.CompilerServices;
using Vendrix.Engine.Core;

namespace Vendrix.Data.Links;

/// <summary>
/// Stand-ins for link slots whose providing subsystem is not built yet. A stand-in does nothing (or answers the
/// neutral value it was given) and says so in the log the first time it is used, naming its slot, so an unwired
/// link never fails in silence. <see cref="IsWired"/> tells a caller whether the real provider is in place, so it
/// never reports an effect that did not happen.
/// </summary>
public static class LinkSlot
{
    static readonly ConditionalWeakTable<Delegate, string> standIns = new();
    static readonly HashSet<string> told = new();

    public static Action Unwired(string slot) => Mark(() => Tell(slot), slot);

    public static Action<T> Unwired<T>(string slot) => Mark<Action<T>>(_ => Tell(slot), slot);

    public static Action<T1, T2> Unwired<T1, T2>(string slot) => Mark<Action<T1, T2>>((_, _) => Tell(slot), slot);

    public static Action<T1, T2, T3> Unwired<T1, T2, T3>(string slot) => Mark<Action<T1, T2, T3>>((_, _, _) => Tell(slot), slot);

    public static Action<T1, T2, T3, T4> Unwired<T1, T2, T3, T4>(string slot)
        => Mark<Action<T1, T2, T3, T4>>((_, _, _, _) => Tell(slot), slot);

    public static Func<TResult> Answers<TResult>(string slot, TResult answer) => Mark(() => Told(slot, answer), slot);

    public static Func<T, TResult> Answers<T, TResult>(string slot, TResult answer) => Mark<Func<T, TResult>>(_ => Told(slot, answer), slot);

    public static Func<T1, T2, T3, TResult> Answers<T1, T2, T3, TResult>(string slot, TResult answer)
        => Mark<Func<T1, T2, T3, TResult>>((_, _, _) => Told(slot, answer), slot);

    /// <summary>False while the slot holds a stand-in.</summary>
    public static bool IsWired(Delegate slot) => !standIns.TryGetValue(slot, out _);

    /// <summary>The slot name of a stand-in, or null for a real provider.</summary>
    public static string? StandInName(Delegate slot) => standIns.TryGetValue(slot, out var name) ? name : null;

    static T Mark<T>(T standIn, string slot) where T : Delegate
    {
        standIns.AddOrUpdate(standIn, slot);
        return standIn;
    }

    static TResult Told<TResult>(string slot, TResult answer)
    {
        Tell(slot);
        return answer;
    }

    static void Tell(string slot)
    {
        lock (told)
            if (!told.Add(slot)) return;
        Log.Warning("link " + slot + " is not wired yet (its subsystem is not built); nothing happens");
    }

    /// <summary>Every slot may say so again (tests only).</summary>
    internal static void ResetForTests()
    {
        lock (told) told.Clear();
    }
}
