using System.Collections.Concurrent;
using System.Reflection;

namespace Vendrix.Engine.Core;

/// <summary>The per-frame hooks a behaviour type overrides; the frame loop calls only those.</summary>
[Flags]
internal enum StepHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    OnGui = 8,
}

internal static class StepHookScan
{
    static readonly ConcurrentDictionary<Type, StepHooks> ByType = new();

    /// <summary>Which of the per-frame hooks <paramref name="type"/> (or a base below <see cref="Behaviour"/>) overrides.</summary>
    public static StepHooks Of(Type type) => ByType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.Update)) ? StepHooks.Update : 0)
        | (Overrides(t, nameof(Behaviour.LateUpdate)) ? StepHooks.LateUpdate : 0)
        | (Overrides(t, nameof(Behaviour.FixedUpdate)) ? StepHooks.FixedUpdate : 0)
        | (Overrides(t, nameof(Behaviour.OnGui)) ? StepHooks.OnGui : 0));

    static bool Overrides(Type type, string hook)
        => type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
