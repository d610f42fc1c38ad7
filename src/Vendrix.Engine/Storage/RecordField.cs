/*
 * Binds one field of a record to the codec of its type, so that an object codec can handle a mixed
 * list of fields through the untyped base class. The generic subclass holds typed accessors and a
 * typed codec, built once from the FieldInfo. Callers share a first flag across the fields of one
 * object, which decides where commas go.
 */
using System.Reflection;
using System.Text;

namespace Vendrix.Engine.Storage;

/// <summary>One member of a record: its key, compiled accessors and the codec of its type.</summary>
internal abstract class RecordField
{
    protected RecordField(string name)
    {
        Name = name;
        // Three extra characters cover the two quotes and the colon; a field hp gives "hp": as its
        // key.
        var sb = new StringBuilder(name.Length + 3).Append('"');
        RecordJsonWriter.AppendEscaped(sb, name);
        Key = sb.Append("\":").ToString();
    }

    public string Name { get; }

    /// <summary>The member name, quoted and followed by its colon, ready to append.</summary>
    public string Key { get; }

    public abstract RecordCodec Codec { get; }
    public abstract void Write(object owner, RecordJsonWriter w, int depth, ref bool first);
    public abstract void WriteDefault(RecordJsonWriter w, int depth, ref bool first);
    public abstract void Read(object owner, RecordJsonReader r, int depth);
    public abstract void FillNull(object owner, int depth);
}

internal sealed class RecordField<TField> : RecordField
{
    readonly Func<object, TField> _get;
    readonly Action<object, TField> _set;
    readonly RecordCodec<TField> _codec;

    public RecordField(FieldInfo field, RecordCodec<TField> codec) : base(field.Name)
    {
        _get = FieldAccessors.Getter<TField>(field);
        _set = FieldAccessors.Setter<TField>(field);
        _codec = codec;
    }

    public override RecordCodec Codec => _codec;

    public override void Write(object owner, RecordJsonWriter w, int depth, ref bool first)
    {
        var value = _get(owner);
        // Returns before touching first, so a skipped field leaves no stray comma: if a is omitted
        // and b follows, b still starts the object.
        if (value is null && _codec.OmitsNull) return;
        if (!first) w.Raw(',');
        first = false;
        w.Raw(Key);
        _codec.Write(w, value, depth);
    }

    public override void WriteDefault(RecordJsonWriter w, int depth, ref bool first)
    {
        // The default of a type that contains itself would nest without end, so such a field is
        // left out.
        if (_codec.OmitsNull) return;
        if (!first) w.Raw(',');
        first = false;
        w.Raw(Key);
        _codec.WriteDefault(w, depth);
    }

    public override void Read(object owner, RecordJsonReader r, int depth) => _set(owner, _codec.Read(r, depth));

    public override void FillNull(object owner, int depth)
    {
        // FillsNull is tested first because the base CreateFill throws. A field that already holds
        // a value is kept.
        if (_codec.FillsNull && _get(owner) is null) _set(owner, _codec.CreateFill(depth));
    }
}
