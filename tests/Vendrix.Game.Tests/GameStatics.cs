using System.Reflection;

namespace Vendrix.Game.Tests;

/// <summary>
/// Resets every game singleton between flow tests: each class with a static ResetForTests, and every
/// singleton base closed over a game type, so a new subsystem is covered without editing this list.
/// </summary>
public static class GameStatics
{
    const BindingFlags Flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Reset()
    {
        var assembly = typeof(GameEntry).Assembly;
        var done = new HashSet<Type>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            Invoke(type, done);
            for (var b = type.BaseType; b is not null && b.Assembly == assembly; b = b.BaseType)
                if (b.IsGenericType && !b.ContainsGenericParameters) Invoke(b, done);
        }
        // The menu's season pass asks for network time on every start: tests stay off the network.
        var offline = new Vendrix.Game.Tests.Data.Season.FakeNetworkTime();
        Vendrix.Data.Season.SeasonPass.NetworkTime = () => offline;
    }

    static void Invoke(Type type, HashSet<Type> done)
    {
        if (!done.Add(type)) return;
        var reset = type.GetMethod("ResetForTests", Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        reset?.Invoke(null, null);
    }
}
