using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Storage;

/// <summary>
/// The general JSON library form, over Newtonsoft.Json: the record form's members (public fields, base first), enums as
/// numbers, null members left out when writing, indented unless asked otherwise. Reading is tolerant: member order is
/// free, unknown members are ignored, a missing or null member keeps its default, and record-form text reads too.
/// Errors throw <see cref="JsonParseException"/>.
/// </summary>
public static class GeneralJson
{
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new RecordContractResolver(),
        NullValueHandling = NullValueHandling.Ignore,
        // A list in the text replaces the initialised one instead of being appended to it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        // Saved text names no types and no references; "$type" and friends are plain unknown members.
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MaxDepth = 64,
        Culture = CultureInfo.InvariantCulture,
    };

    /// <summary>The settings for reading one text: integer members are read from that text's own digits.</summary>
    static JsonSerializerSettings ReadSettings(string json) => new(Settings) { Converters = { new WholeNumberConverter(json) } };

    public static string ToJson(object? value, bool indented = true) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T))!;

    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        object? value;
        try
        {
            value = JsonConvert.DeserializeObject(json, type, ReadSettings(json));
        }
        catch (JsonException ex)
        {
            throw new JsonParseException("general JSON: " + ex.Message, ex);
        }
        // Empty text and a bare null give the caller nothing to use: as malformed as a truncated text.
        return value ?? throw new JsonParseException("general JSON: the text holds no value");
    }

    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        try
        {
            JsonConvert.PopulateObject(json, target, ReadSettings(json));
        }
        catch (JsonException ex)
        {
            throw new JsonParseException("general JSON: " + ex.Message, ex);
        }
    }
}
