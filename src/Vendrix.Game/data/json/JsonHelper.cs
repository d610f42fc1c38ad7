using Vendrix.Engine.Storage;

namespace Vendrix.Data.Json;

/// <summary>
/// JSON in and out for tables and records. The engine's record JSON is the default; the general library
/// (indented, nulls left out) is used where a caller asks for it with <c>third</c>.
/// </summary>
public static class JsonHelper
{
    /// <summary>The last text handed to <see cref="getJsonArray{T}"/>, wrapped.</summary>
    public static string jsonBuilder = "";

    /// <summary>The engine record JSON reader. Tests may point it at a stand-in.</summary>
    internal static Func<string, Type, object?> EngineRead = RecordJson.FromJson;

    /// <summary>The engine record JSON writer.</summary>
    internal static Func<object?, string> EngineWrite = RecordJson.ToJson;

    /// <summary>A top-level array can't be read as a record, so table files are wrapped in this.</summary>
    public class Wrapper<T>
    {
        public T[]? array;
    }

    public static T[]? getJsonArray<T>(string text, bool needAddHead)
    {
        if (needAddHead) text = "{ \"array\": " + text + "}";
        jsonBuilder = text;
        var wrapper = (Wrapper<T>?)EngineRead(text, typeof(Wrapper<T>));
        return wrapper?.array;
    }

    public static T? FromJson<T>(string text, bool third)
    {
        if (third) return GeneralJson.FromJson<T>(text);
        return (T?)EngineRead(text, typeof(T));
    }

    public static string ToJson(object? obj, bool third)
    {
        if (third) return GeneralJson.ToJson(obj);
        return EngineWrite(obj);
    }

    /// <summary>A deep copy of the public fields, through the engine form.</summary>
    public static T? Clone<T>(object obj) => FromJson<T>(ToJson(obj, false), false);

    internal static void ResetForTests()
    {
        jsonBuilder = "";
        EngineRead = RecordJson.FromJson;
        EngineWrite = RecordJson.ToJson;
    }
}
