using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vendrix.Game.Tests.Data;

/// <summary>
/// Record JSON for tests while the engine's reader is not in yet: public instance fields only, missing keys
/// keep their defaults, unknown keys are ignored.
/// </summary>
internal static class FieldJson
{
    sealed class FieldsOnly : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
            => objectType.GetFields(BindingFlags.Public | BindingFlags.Instance).Cast<MemberInfo>().ToList();

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            property.Readable = property.Writable = true;
            return property;
        }
    }

    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldsOnly(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    public static object? Read(string text, Type type) => JsonConvert.DeserializeObject(text, type, Settings);

    public static string Write(object? record) => JsonConvert.SerializeObject(record, Settings);
}
