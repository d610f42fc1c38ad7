namespace Vendrix.Engine.Storage;

/// <summary>The engine's record JSON (public fields in declaration order, compact). Filled in by the storage work.</summary>
public static class RecordJson
{
    public static string ToJson(object? record) => throw new NotImplementedException();
    public static T FromJson<T>(string json) => throw new NotImplementedException();
    public static object? FromJson(string json, Type type) => throw new NotImplementedException();
    public static void FromJsonOverwrite(string json, object target) => throw new NotImplementedException();
}
