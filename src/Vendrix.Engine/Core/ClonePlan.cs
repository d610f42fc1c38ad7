using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vendrix.Engine.Core;

/// <summary>
/// The compiled copy of one type's configuration fields: values, strings and sealed shared objects are assigned,
/// engine objects remapped, everything else (lists, arrays, nested configuration) goes through the session.
/// Components copy the fields declared below the engine's base classes; nested configuration classes all of theirs
/// that count as configuration (public, or marked <see cref="ClonedAttribute"/>).
/// </summary>
internal sealed class ClonePlan
{
    static readonly ConcurrentDictionary<Type, ClonePlan> Plans = new();
    static readonly MethodInfo RemapMethod = typeof(CloneSession).GetMethod(nameof(CloneSession.Remap))!;
    static readonly MethodInfo CopyValueMethod = typeof(CloneSession).GetMethod(nameof(CloneSession.CopyValue))!;

    readonly Action<object, object, CloneSession> _copy;
    readonly Func<object>? _new;

    ClonePlan(Type type)
    {
        _copy = Compile(type, Fields(type));
        if (!typeof(EngineObject).IsAssignableFrom(type))
        {
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // Without a parameterless constructor the copy starts blank; its configuration fields are then filled in.
            _new = ctor is not null ? Storage.FieldAccessors.Constructor<object>(ctor) : () => RuntimeHelpers.GetUninitializedObject(type);
        }
    }

    public static ClonePlan For(Type type) => Plans.GetOrAdd(type, static t => new ClonePlan(t));

    /// <summary>Copies the configuration fields of <paramref name="source"/> onto <paramref name="target"/> of the same type.</summary>
    public void Copy(object source, object target, CloneSession session) => _copy(source, target, session);

    public object NewPlain() => _new!();

    /// <summary>A plain class that clones copy rather than share: marked serializable, as configuration classes are.</summary>
    public static bool IsConfiguration(Type type)
        => type.IsClass && !type.IsArray && !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
           && type.IsDefined(typeof(SerializableAttribute), false) && type != typeof(string);

    static List<FieldInfo> Fields(Type type)
    {
        var chain = new List<Type>();
        for (var c = type; c is not null && c != typeof(object) && c != typeof(Behaviour) && c != typeof(Component)
             && c != typeof(Transform) && c != typeof(EngineObject); c = c.BaseType)
            chain.Add(c);
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NotClonedAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(ClonedAttribute))) continue;
                fields.Add(f);
            }
        return fields;
    }

    /// <summary>One method per type: (source, target, session) with a load, an optional conversion and a store per field.</summary>
    static Action<object, object, CloneSession> Compile(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod("clone_" + type.Name, null, new[] { typeof(object), typeof(object), typeof(CloneSession) },
            typeof(ClonePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        if (type.IsValueType) throw new ArgumentException("clone plans are for classes", nameof(type));
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldloc, target);
            var kind = KindOf(f.FieldType);
            if (kind != FieldKind.Assign) il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, f);
            switch (kind)
            {
                case FieldKind.Remap:
                    il.Emit(OpCodes.Call, RemapMethod);
                    il.Emit(OpCodes.Castclass, f.FieldType);
                    break;
                case FieldKind.Copy:
                    il.Emit(OpCodes.Call, CopyValueMethod);
                    il.Emit(OpCodes.Castclass, f.FieldType);
                    break;
            }
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, CloneSession>>();
    }

    enum FieldKind { Assign, Remap, Copy }

    static FieldKind KindOf(Type type)
    {
        // Structs travel by value (a struct holding references to the tree is not remapped, as before).
        if (type.IsValueType || type == typeof(string)) return FieldKind.Assign;
        if (typeof(EngineObject).IsAssignableFrom(type)) return FieldKind.Remap;
        // A sealed class that is no collection and not configuration is shared whatever the value: assign it.
        if (type.IsSealed && !type.IsArray && !IsConfiguration(type) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
            return FieldKind.Assign;
        return FieldKind.Copy;
    }
}
