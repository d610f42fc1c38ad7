using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Shader property values by property id, as a material and a renderer's property block hold them: colours and
/// vectors share one table, floats and ints the other. What an unset value reads as is the owner's rule.
/// A store holds a handful of values and is copied whole every frame a colour tween runs (read the block, set one
/// colour, write it back), so each table is a short pair of arrays searched in order, copied without hashing.
/// </summary>
internal sealed class ShaderPropertyStore
{
    readonly Table<Vector4> _vectors = new();
    readonly Table<float> _floats = new();

    public bool IsEmpty => _vectors.Count == 0 && _floats.Count == 0;

    public void SetVector(int id, Vector4 value) => _vectors.Set(id, value);

    public bool TryGetVector(int id, out Vector4 value) => _vectors.TryGet(id, out value);

    public bool HasVector(int id) => _vectors.IndexOf(id) >= 0;

    public void SetFloat(int id, float value) => _floats.Set(id, value);

    public float GetFloat(int id) => _floats.TryGet(id, out var v) ? v : 0f;

    public bool HasFloat(int id) => _floats.IndexOf(id) >= 0;

    public void Clear()
    {
        _vectors.Clear();
        _floats.Clear();
    }

    /// <summary>Replaces every value with those of <paramref name="source"/> (none when it is null).</summary>
    public void CopyFrom(ShaderPropertyStore? source)
    {
        if (ReferenceEquals(source, this)) return;
        if (source is null)
        {
            Clear();
            return;
        }
        _vectors.CopyFrom(source._vectors);
        _floats.CopyFrom(source._floats);
    }

    /// <summary>Ids and their values, in the order they were first set; grows, never shrinks.</summary>
    sealed class Table<T> where T : struct
    {
        int[] _ids = Array.Empty<int>();
        T[] _values = Array.Empty<T>();

        public int Count { get; private set; }

        public int IndexOf(int id)
        {
            var ids = _ids;
            for (var i = 0; i < Count; i++)
                if (ids[i] == id) return i;
            return -1;
        }

        public bool TryGet(int id, out T value)
        {
            var i = IndexOf(id);
            value = i >= 0 ? _values[i] : default;
            return i >= 0;
        }

        public void Set(int id, T value)
        {
            var i = IndexOf(id);
            if (i < 0)
            {
                Reserve(Count + 1);
                i = Count++;
                _ids[i] = id;
            }
            _values[i] = value;
        }

        public void Clear() => Count = 0;

        public void CopyFrom(Table<T> source)
        {
            Reserve(source.Count);
            Array.Copy(source._ids, _ids, source.Count);
            Array.Copy(source._values, _values, source.Count);
            Count = source.Count;
        }

        void Reserve(int size)
        {
            if (_ids.Length >= size) return;
            var length = Math.Max(size, Math.Max(4, _ids.Length * 2));
            Array.Resize(ref _ids, length);
            Array.Resize(ref _values, length);
        }
    }
}
