using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vendrix.Engine.Storage;

/// <summary>
/// Gives the general library the record form's members: public instance fields, base first, declaration order, the
/// same field types the record form carries; lists and arrays never stay null after a read.
/// </summary>
internal sealed class RecordContractResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = new List<MemberInfo>();
        foreach (var f in RecordFields.Of(objectType))
            if (RecordCodecCache.Supports(f.FieldType)) members.Add(f);
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // Attributes of the library (opt-in contracts, ignore marks) do not change what a record is made of.
        property.Ignored = false;
        property.Readable = true;
        property.Writable = true;
        return property;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        var lists = new List<(IValueProvider Value, Func<object> Empty)>();
        foreach (var p in contract.Properties)
        {
            var type = p.PropertyType;
            if (type is null || p.ValueProvider is null) continue;
            if (type.IsSZArray)
            {
                var element = type.GetElementType()!;
                lists.Add((p.ValueProvider, () => Array.CreateInstance(element, 0)));
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                lists.Add((p.ValueProvider, () => Activator.CreateInstance(type)!));
            }
        }
        if (lists.Count > 0)
        {
            contract.OnDeserializedCallbacks.Add((target, _) =>
            {
                foreach (var (value, empty) in lists)
                    if (value.GetValue(target) is null) value.SetValue(target, empty());
            });
        }
        return contract;
    }
}
