namespace Vendrix.Engine.Storage;

/// <summary>Writes and reads one CLR type in the record form. One instance per type, built once and cached.</summary>
internal abstract class RecordCodec
{
    public abstract Type Type { get; }
    public abstract void WriteBoxed(RecordJsonWriter w, object? value, int depth);
    public abstract object? ReadBoxed(RecordJsonReader r, int depth);
}

internal abstract class RecordCodec<T> : RecordCodec
{
    public override Type Type => typeof(T);

    public abstract void Write(RecordJsonWriter w, T value, int depth);

    /// <summary>What stands in for a null or absent value: 0, false, "", [] or an object of such values.</summary>
    public abstract void WriteDefault(RecordJsonWriter w, int depth);

    public abstract T Read(RecordJsonReader r, int depth);

    /// <summary>Whether a null field of this type is replaced after reading (lists and nested records never stay null).</summary>
    public virtual bool FillsNull => false;

    public virtual T CreateFill(int depth) => throw new NotSupportedException();

    /// <summary>Whether a null value is left out rather than written (records whose type contains itself).</summary>
    public virtual bool OmitsNull => false;

    public override void WriteBoxed(RecordJsonWriter w, object? value, int depth) => Write(w, (T)value!, depth);
    public override object? ReadBoxed(RecordJsonReader r, int depth) => Read(r, depth);
}
