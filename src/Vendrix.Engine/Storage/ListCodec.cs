/*
 * Reads and writes lists and arrays as JSON arrays, handing each element to the codec of its type
 * one level deeper. Null and empty are not kept apart: both are written as [], and null reads back
 * as an empty collection. The two codecs share ReadElement, so null elements are treated alike in
 * both.
 */
namespace Vendrix.Engine.Storage;

internal sealed class ListCodec<T> : RecordCodec<List<T>?>
{
    readonly RecordCodec<T> _element;

    public ListCodec(RecordCodec<T> element) => _element = element;

    public override void Write(RecordJsonWriter w, List<T>? value, int depth)
    {
        // Depth grows by one per nested value, so a collection that contains itself ends in this
        // exception rather than a stack overflow.
        if (depth > RecordJsonReader.MaxDepth) throw new InvalidOperationException("record JSON: nested too deeply (a cycle?)");
        w.Raw('[');
        if (value is not null)
        {
            for (int i = 0; i < value.Count; i++)
            {
                if (i > 0) w.Raw(',');
                _element.Write(w, value[i], depth + 1);
            }
        }
        w.Raw(']');
    }

    public override void WriteDefault(RecordJsonWriter w, int depth) => w.Raw("[]");

    public override List<T>? Read(RecordJsonReader r, int depth)
    {
        if (r.TryReadNull()) return new List<T>();
        if (depth > RecordJsonReader.MaxDepth) throw r.Fail("nested too deeply");
        r.Expect('[');
        var list = new List<T>();
        if (r.TryConsume(']')) return list;
        // The empty array has been handled above, so at least one element must follow; each comma
        // consumed calls for another.
        do list.Add(ReadElement(_element, r, depth + 1)); while (r.TryConsume(','));
        r.Expect(']');
        return list;
    }

    public override bool FillsNull => true;
    public override List<T>? CreateFill(int depth) => new();

    /// <summary>A null element of a record or list type reads as its default, as a null field does.</summary>
    internal static TElement ReadElement<TElement>(RecordCodec<TElement> codec, RecordJsonReader r, int depth)
    {
        // In a list of lists, [null,[1]] gives an empty list and then a list holding 1. Codecs
        // that do not fill nulls, meet the null in their own Read.
        if (codec.FillsNull && r.TryReadNull()) return codec.CreateFill(depth);
        return codec.Read(r, depth);
    }
}

internal sealed class ArrayCodec<T> : RecordCodec<T[]?>
{
    readonly RecordCodec<T> _element;

    public ArrayCodec(RecordCodec<T> element) => _element = element;

    public override void Write(RecordJsonWriter w, T[]? value, int depth)
    {
        if (depth > RecordJsonReader.MaxDepth) throw new InvalidOperationException("record JSON: nested too deeply (a cycle?)");
        w.Raw('[');
        if (value is not null)
        {
            for (int i = 0; i < value.Length; i++)
            {
                if (i > 0) w.Raw(',');
                _element.Write(w, value[i], depth + 1);
            }
        }
        w.Raw(']');
    }

    public override void WriteDefault(RecordJsonWriter w, int depth) => w.Raw("[]");

    public override T[]? Read(RecordJsonReader r, int depth)
    {
        // The shared empty array will do, since it has no elements to change.
        if (r.TryReadNull()) return Array.Empty<T>();
        if (depth > RecordJsonReader.MaxDepth) throw r.Fail("nested too deeply");
        r.Expect('[');
        if (r.TryConsume(']')) return Array.Empty<T>();
        // The length is not known until the closing bracket, so elements are gathered in a list
        // first.
        var items = new List<T>();
        do items.Add(ListCodec<T>.ReadElement(_element, r, depth + 1)); while (r.TryConsume(','));
        r.Expect(']');
        return items.ToArray();
    }

    public override bool FillsNull => true;
    public override T[]? CreateFill(int depth) => Array.Empty<T>();
}
