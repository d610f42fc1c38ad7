/*
 * Reads and writes a class or struct as a JSON object, using one RecordField per member.
 * Initialize must supply the fields before the codec is of use. Reading creates a target,
 * populates it by property name in whatever order the text has, then fills the nulls that remain.
 * IsRecursive changes how null is treated, because spelling out the default of a type that
 * contains itself would never end.
 */
namespace Vendrix.Engine.Storage;

/// <summary>The record side of an object codec, as the codec cache and the facade see it.</summary>
internal interface IObjectCodec
{
    Type Type { get; }
    IReadOnlyList<RecordField> Fields { get; }

    /// <summary>True when the type reaches itself through nested record fields, so a default object cannot be spelled out.</summary>
    bool IsRecursive { get; set; }

    void Populate(object target, RecordJsonReader r, int depth);
}

/// <summary>A class or struct written as an object of its public fields.</summary>
internal sealed class ObjectCodec<T> : RecordCodec<T>, IObjectCodec
{
    static readonly bool IsStruct = typeof(T).IsValueType;

    readonly Func<T>? _create;
    RecordField[] _fields = Array.Empty<RecordField>();
    Dictionary<string, RecordField>.AlternateLookup<ReadOnlySpan<char>> _byName;

    public ObjectCodec(Func<T>? create)
    {
        _create = create;
        // An empty lookup, so that a name can be looked up even before Initialize has run.
        _byName = new Dictionary<string, RecordField>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public IReadOnlyList<RecordField> Fields => _fields;
    public bool IsRecursive { get; set; }

    /// <summary>
    /// Kept apart from the constructor so that a codec can exist before its fields are known, as a
    /// type that refers to itself needs.
    /// </summary>
    public void Initialize(RecordField[] fields)
    {
        _fields = fields;
        var byName = new Dictionary<string, RecordField>(StringComparer.Ordinal);
        foreach (var f in fields) byName[f.Name] = f;
        _byName = byName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>
    /// A null class value is either filled with a default or, for a recursive type, omitted;
    /// structs do neither, as they cannot be null.
    /// </summary>
    public override bool FillsNull => !IsStruct && !IsRecursive;
    public override bool OmitsNull => !IsStruct && IsRecursive;

    public override void Write(RecordJsonWriter w, T value, int depth)
    {
        if (value is null)
        {
            // Only the braces, since WriteDefault would descend into the same type again and
            // again.
            if (IsRecursive) w.Raw("{}");
            else WriteDefault(w, depth);
            return;
        }
        if (depth > RecordJsonReader.MaxDepth) throw new InvalidOperationException("record JSON: nested too deeply (a cycle?)");
        // A struct is boxed once here, and all its fields are read from that box.
        object owner = value;
        w.Raw('{');
        bool first = true;
        foreach (var f in _fields) f.Write(owner, w, depth + 1, ref first);
        w.Raw('}');
    }

    public override void WriteDefault(RecordJsonWriter w, int depth)
    {
        w.Raw('{');
        bool first = true;
        foreach (var f in _fields) f.WriteDefault(w, depth + 1, ref first);
        w.Raw('}');
    }

    public override T Read(RecordJsonReader r, int depth)
    {
        if (r.TryReadNull()) return IsRecursive && !IsStruct ? default! : CreateFill(depth);
        // For a struct this is a box that the field setters change in place, so it must stay typed
        // as object until the final cast copies the result out. Only classes use _create.
        object target = IsStruct ? default(T)! : _create!()!;
        Populate(target, r, depth);
        return (T)target;
    }

    public override T CreateFill(int depth)
    {
        object target = IsStruct ? default(T)! : _create!()!;
        FillNulls(target, depth);
        return (T)target;
    }

    public void Populate(object target, RecordJsonReader r, int depth)
    {
        if (depth > RecordJsonReader.MaxDepth) throw r.Fail("nested too deeply");
        if (r.Peek() != JsonTokenKind.StartObject) throw r.Fail($"expected an object for {typeof(T).Name}");
        r.Expect('{');
        if (!r.TryConsume('}'))
        {
            do
            {
                var name = r.ReadPropertyName();
                // The name is matched as a span, without making a string; the value of an unknown
                // name must still be skipped to reach the next comma.
                if (_byName.TryGetValue(name, out var field)) field.Read(target, r, depth + 1);
                else r.SkipValue(depth + 1);
            } while (r.TryConsume(','));
            r.Expect('}');
        }
        // Runs after the properties, so fields the text left out and fields it set to null are
        // both covered.
        FillNulls(target, depth);
    }

    void FillNulls(object target, int depth)
    {
        foreach (var f in _fields) f.FillNull(target, depth + 1);
    }
}
