using System.Reflection;

namespace Vendrix.Engine.Storage;

/// <summary>The members a record is made of: public instance fields, base class first, each class in declaration order.</summary>
internal static class RecordFields
{
    public static List<FieldInfo> Of(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);

        var fields = new List<FieldInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            // Reflection does not promise declaration order; metadata tokens follow the source order.
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in declared)
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                // A field hidden by a derived one of the same name keeps its place; the hiding one is not a second key.
                if (!names.Add(f.Name)) continue;
                fields.Add(f);
            }
        }
        return fields;
    }
}
