using System.Collections;

namespace Vendrix.Engine.Core;

/// <summary>
/// One <c>Instantiate</c>'s state: where each engine object of the source tree went, and the copies of the plain
/// configuration objects made so far (a plain object met twice is copied once, so shared entries stay shared and a
/// cycle ends).
/// </summary>
internal sealed class CloneSession
{
    public readonly CloneMap Map;
    Dictionary<object, object>? _plain;

    /// <summary>A session for a tree of <paramref name="size"/> objects and components, so the map never grows.</summary>
    public CloneSession(int size) => Map = new CloneMap(size);

    public EngineObject? Remap(EngineObject? original) => Map.Remap(original);

    /// <summary>The copy of a configuration value whose declared type is not a plain value, string or engine object.</summary>
    public object? CopyValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return Map.Remap(eo);
            case string:
                return value;
            case Array array:
                return CopyArray(array);
            case IList list when value.GetType().IsGenericType:
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) copy.Add(CopyValue(item));
                    return copy;
                }
            case IDictionary dict when value.GetType().IsGenericType:
                {
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                    foreach (DictionaryEntry entry in dict) copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                    return copy;
                }
            default:
                return ClonePlan.IsConfiguration(value.GetType()) ? CopyPlain(value) : value;
        }
    }

    object CopyArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType || element == typeof(string)) return array.Clone();
        var copy = Array.CreateInstance(element, array.Length);
        for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    object CopyPlain(object value)
    {
        _plain ??= new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        if (_plain.TryGetValue(value, out var done)) return done;
        var plan = ClonePlan.For(value.GetType());
        var copy = plan.NewPlain();
        _plain[value] = copy;
        plan.Copy(value, copy, this);
        return copy;
    }
}
