/*
 * Turns a CLR type into the codec that reads and writes it, using reflection once per type and a
 * dictionary lookup afterwards. Get answers from the shared map or, under a lock, runs Resolve,
 * which tries leaf types, arrays, lists and finally records, calling itself for elements and
 * fields. A build collects its results in a private session, marks recursive records, then copies
 * the session to the shared map. A null result means the type is unsupported, and it is cached
 * like any other.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Vendrix.Engine.Storage;

/// <summary>
/// Builds one codec per type, once. Types the record form does not carry (dictionaries, sets, delegates, interfaces,
/// other library types, engine objects) get no codec, and fields of those types are neither written nor read.
/// </summary>
internal static class RecordCodecCache
{
    /// <summary>
    /// Read without the lock, so a codec may enter only once its fields and its recursion flag are
    /// set.
    /// </summary>
    static readonly ConcurrentDictionary<Type, RecordCodec?> Built = new();
    static readonly object Gate = new();

    public static RecordCodec? Get(Type type)
    {
        if (Built.TryGetValue(type, out var codec)) return codec;
        lock (Gate)
        {
            // Another thread may have built the type while this one waited for the lock.
            if (Built.TryGetValue(type, out codec)) return codec;
            // Codecs of one build reference each other (and themselves); publish them only when all are complete.
            var session = new Dictionary<Type, RecordCodec?>();
            var objects = new List<IObjectCodec>();
            codec = Resolve(type, session, objects);
            // Needs the complete field graph, so it runs after Resolve has returned and before
            // other threads can see the codecs. The search starts with a fresh visited set for
            // each record.
            foreach (var o in objects) o.IsRecursive = Reaches(o, o, new HashSet<IObjectCodec>());
            foreach (var (t, c) in session) Built[t] = c;
            return codec;
        }
    }

    public static bool Supports(Type type) => Get(type) is not null;

    static RecordCodec? Resolve(Type type, Dictionary<Type, RecordCodec?> session, List<IObjectCodec> objects)
    {
        // A stored null also counts as found, so an unsupported type is not examined again.
        if (Built.TryGetValue(type, out var codec) || session.TryGetValue(type, out codec)) return codec;
        codec = CreateLeaf(type);
        if (codec is not null)
        {
            session[type] = codec;
            return codec;
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            // Multi-dimensional arrays and arrays with a non-zero lower bound get no codec; an
            // array of arrays is resolved one level at a time.
            var elementCodec = type.IsSZArray ? Resolve(element, session, objects) : null;
            codec = elementCodec is null ? null : Make(typeof(ArrayCodec<>), element, elementCodec);
            session[type] = codec;
            return codec;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var elementCodec = Resolve(element, session, objects);
            codec = elementCodec is null ? null : Make(typeof(ListCodec<>), element, elementCodec);
            session[type] = codec;
            return codec;
        }
        if (!IsRecordType(type, out var ctor))
        {
            session[type] = null;
            return null;
        }

        // A struct has no constructor here, so create stays null. Being typed as object, that null
        // still reaches CreateInstance as one argument, not as a missing argument list.
        object? create = ctor is null ? null
            : typeof(FieldAccessors).GetMethod(nameof(FieldAccessors.Constructor))!.MakeGenericMethod(type).Invoke(null, new object[] { ctor });
        var objectCodec = (RecordCodec)Activator.CreateInstance(typeof(ObjectCodec<>).MakeGenericType(type), create)!;
        // Registered before its fields are resolved: a Node with a field of type Node finds this
        // entry at the inner Resolve call, where it would otherwise recurse without end.
        session[type] = objectCodec;
        objects.Add((IObjectCodec)objectCodec);

        var fields = new List<RecordField>();
        foreach (var f in RecordFields.Of(type))
        {
            var fieldCodec = Resolve(f.FieldType, session, objects);
            // An unsupported field type drops that field, not the whole record.
            if (fieldCodec is null) continue;
            fields.Add((RecordField)Activator.CreateInstance(typeof(RecordField<>).MakeGenericType(f.FieldType), f, fieldCodec)!);
        }
        // The array is wrapped so that Initialize receives it as a single argument; passed bare,
        // its elements would be taken as separate arguments.
        typeof(ObjectCodec<>).MakeGenericType(type).GetMethod("Initialize")!.Invoke(objectCodec, new object[] { fields.ToArray() });
        return objectCodec;
    }

    static RecordCodec? CreateLeaf(Type type)
    {
        if (type == typeof(string)) return new StringCodec();
        if (type == typeof(bool)) return new BoolCodec();
        if (type == typeof(float)) return new FloatCodec<float>();
        if (type == typeof(double)) return new FloatCodec<double>();
        if (type.IsEnum) return (RecordCodec)Activator.CreateInstance(
            typeof(EnumCodec<,>).MakeGenericType(type, Enum.GetUnderlyingType(type)))!;
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte)
            || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(byte))
            return (RecordCodec)Activator.CreateInstance(typeof(IntegerCodec<>).MakeGenericType(type))!;
        // Not a leaf, though possibly still an array, list or record. char and decimal end up
        // unsupported, as IsRecordType refuses primitives and the System namespace.
        return null;
    }

    static RecordCodec Make(Type generic, Type element, RecordCodec elementCodec) =>
        (RecordCodec)Activator.CreateInstance(generic.MakeGenericType(element), elementCodec)!;

    /// <summary>
    /// Decides whether a type is written as an object of its fields. Structs pass without a
    /// constructor; a class needs a parameterless one, of any visibility, so that reading can
    /// create it.
    /// </summary>
    static bool IsRecordType(Type type, out ConstructorInfo? ctor)
    {
        ctor = null;
        if (type.IsInterface || type.IsAbstract || type.IsPointer || type.IsByRef || type.IsByRefLike
            || type.IsGenericTypeDefinition || type.ContainsGenericParameters || type.IsPrimitive)
            return false;
        if (typeof(Delegate).IsAssignableFrom(type)) return false;
        var ns = type.Namespace;
        // Comparing with the trailing dot keeps a namespace such as SystemTools from being
        // refused.
        if (ns is not null && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
                               || ns == "Microsoft" || ns.StartsWith("Microsoft.", StringComparison.Ordinal)))
            return false;
        // Engine objects live in scenes, not in saved records.
        for (var t = type; t is not null; t = t.BaseType)
            if (t.Name == "EngineObject" && t.Namespace == "Vendrix.Engine.Core") return false;
        if (type.IsValueType) return true;
        ctor = type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);
        return ctor is not null;
    }

    /// <summary>
    /// Depth-first search along fields whose own codec is an object codec. With A holding a B and B
    /// holding an A, the search from A visits B, meets A and returns true. The seen set ends cycles
    /// that do not pass through the target.
    /// </summary>
    static bool Reaches(IObjectCodec from, IObjectCodec target, HashSet<IObjectCodec> seen)
    {
        foreach (var f in from.Fields)
        {
            if (f.Codec is not IObjectCodec child) continue;
            if (child == target) return true;
            if (seen.Add(child) && Reaches(child, target, seen)) return true;
        }
        return false;
    }
}
