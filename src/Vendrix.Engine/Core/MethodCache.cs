/*
 * Walks from a type up its base chain and keeps the answer, null included, by type, name and
 * parameter count, so later calls skip reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vendrix.Engine.Core;

/// <summary>Finds instance methods by name (public or not, inherited included) for calls made by name.</summary>
internal static class MethodCache
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name, int parameterCount)
        => Cache.GetOrAdd((type, name, parameterCount), key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                // Going level by level lets a derived match win and reaches private base methods;
                // parameter types are not compared.
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3) return m;
            }
            return null;
        });
}
