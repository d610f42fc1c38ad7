namespace Vendrix.Engine.Storage;

/// <summary>
/// The engine's record JSON: a class or struct as an object of its public instance fields, base class first, in
/// declaration order, compact. Properties, statics and non-public fields are never written. Enums are numbers, floats
/// the shortest text that reads back to the same value. No null is ever written: a null string is "", a null list [],
/// a null nested record an object of default values. Reading: the top level must be an object; a missing member keeps
/// what the constructor set; unknown members are ignored; a missing or null list reads as empty and a null nested
/// record as a default one. Anything malformed or of the wrong kind throws <see cref="JsonParseException"/>.
/// </summary>
public static class RecordJson
{
    /// <summary>The record as compact JSON; null gives "{}".</summary>
    public static string ToJson(object? record)
    {
        if (record is null) return "{}";
        var codec = RecordCodecFor(record.GetType());
        var w = new RecordJsonWriter();
        ((RecordCodec)codec).WriteBoxed(w, record, 0);
        return w.ToString();
    }

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T))!;

    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        var codec = (RecordCodec)RecordCodecFor(type);
        var r = new RecordJsonReader(json);
        if (r.Peek() != JsonTokenKind.StartObject) throw r.Fail("the top level must be an object");
        var value = codec.ReadBoxed(r, 0);
        r.ExpectEnd();
        return value;
    }

    /// <summary>
    /// Reads the members present in <paramref name="json"/> into <paramref name="target"/>, leaving the others as they
    /// are. Malformed text changes nothing; a member of the wrong kind stops the read where it stands.
    /// </summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        var codec = RecordCodecFor(target.GetType());
        var check = new RecordJsonReader(json);
        if (check.Peek() != JsonTokenKind.StartObject) throw check.Fail("the top level must be an object");
        check.SkipValue(0);
        check.ExpectEnd();

        var r = new RecordJsonReader(json);
        codec.Populate(target, r, 0);
        r.ExpectEnd();
    }

    /// <summary>The text of each element of a top-level array, for reports that name the element that failed.</summary>
    public static IReadOnlyList<string> ArrayItems(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var r = new RecordJsonReader(json);
        var items = new List<string>();
        r.Expect('[');
        if (r.TryConsume(']')) return items;
        do
        {
            r.Peek();
            var start = r.Position;
            r.SkipValue(1);
            items.Add(json[start..r.Position]);
        }
        while (r.TryConsume(','));
        r.Expect(']');
        return items;
    }

    /// <summary>Each member of a top-level object as its name and the text of its value.</summary>
    public static IReadOnlyList<(string Name, string Value)> ObjectMembers(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var r = new RecordJsonReader(json);
        var members = new List<(string, string)>();
        r.Expect('{');
        if (r.TryConsume('}')) return members;
        do
        {
            var name = r.ReadPropertyName().ToString();
            r.Peek();
            var start = r.Position;
            r.SkipValue(1);
            members.Add((name, json[start..r.Position]));
        }
        while (r.TryConsume(','));
        r.Expect('}');
        return members;
    }

    static IObjectCodec RecordCodecFor(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return RecordCodecCache.Get(type) as IObjectCodec
            ?? throw new ArgumentException($"record JSON carries classes and structs with public fields, not {type}", nameof(type));
    }
}
