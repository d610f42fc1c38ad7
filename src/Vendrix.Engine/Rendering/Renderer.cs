using System.Collections.Concurrent;
using System.Reflection;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Something drawn in the world. It is drawn while enabled on an active object, by every camera whose culling mask
/// holds its layer and whose view its <see cref="bounds"/> reach. <see cref="material"/> is this renderer's own copy of
/// the shared material, made on first access; <see cref="sharedMaterial"/> is the one every user sees.
/// </summary>
public abstract class Renderer : Behaviour
{
    [Cloned] Material?[] _shared = Array.Empty<Material?>();
    // Which slots hold this renderer's own copy; not cloned, so a copy of the object makes its own copy again.
    bool[] _owned = Array.Empty<bool>();
    readonly MaterialPropertyBlock _block = new();
    bool _hasBlock;

    /// <summary>Order among transparent things of the same queue: higher draws later (on top).</summary>
    public int sortingOrder;

    internal int WorldIndex { get; set; } = -1;

    public Material? sharedMaterial
    {
        get => _shared.Length > 0 && EngineObject.Alive(_shared[0]) ? _shared[0] : null;
        set => SetSlot(0, value, false);
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])_shared.Clone();
        set
        {
            _shared = value is null ? Array.Empty<Material?>() : (Material?[])value.Clone();
            _owned = new bool[_shared.Length];
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first access, then the copy is kept.</summary>
    public Material material
    {
        get => Owned(0);
        set => SetSlot(0, value, true);
    }

    /// <summary>Every slot as this renderer's own copy (copies are made on first access, per slot).</summary>
    public Material[] materials
    {
        get
        {
            var count = Math.Max(1, _shared.Length);
            var list = new Material[count];
            for (var i = 0; i < count; i++) list[i] = Owned(i);
            return list;
        }
        set
        {
            _shared = value is null ? Array.Empty<Material?>() : value.Select(m => (Material?)m).ToArray();
            _owned = Enumerable.Repeat(true, _shared.Length).ToArray();
        }
    }

    /// <summary>The world box of what this renderer draws.</summary>
    public Bounds bounds => WorldBounds(transform.localToWorldMatrix);

    /// <summary>Whether it is drawn at all this frame (enabled, on an active object).</summary>
    public bool isVisible => isActiveAndEnabled;

    public bool HasPropertyBlock() => _hasBlock;

    /// <summary>Clears <paramref name="properties"/>, then copies this renderer's block into it.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        properties.CopyFrom(_hasBlock ? _block : null);
    }

    /// <summary>Replaces this renderer's block with a copy of <paramref name="properties"/>; null removes it.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        _block.CopyFrom(properties);
        _hasBlock = properties is not null && !properties.isEmpty;
    }

    public sealed override void OnEnable()
    {
        EngineContext.Current.Service<RenderWorld>().Add(this);
        OnRendererEnabled();
    }

    public sealed override void OnDisable()
    {
        EngineContext.Current.Service<RenderWorld>().Remove(this);
        OnRendererDisabled();
    }

    protected virtual void OnRendererEnabled()
    {
    }

    protected virtual void OnRendererDisabled()
    {
    }

    /// <summary>The local box the world box is made from.</summary>
    protected abstract Bounds LocalBounds { get; }

    internal virtual Bounds WorldBounds(in Matrix4x4 localToWorld) => TransformBounds(LocalBounds, localToWorld);

    /// <summary>What an empty slot draws with.</summary>
    internal virtual Material DefaultMaterial => DefaultMaterials.Lit;

    /// <summary>Once per frame before any camera reads this renderer (trails sample their path here).</summary>
    internal virtual void PrepareFrame()
    {
    }

    static readonly ConcurrentDictionary<Type, bool> PreparesByType = new();

    /// <summary>Whether this renderer's type does anything in <see cref="PrepareFrame"/>: only those are called.</summary>
    internal bool PreparesFrames => PreparesByType.GetOrAdd(GetType(),
        static t => t.GetMethod(nameof(PrepareFrame), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Renderer));

    /// <summary>Adds this renderer's draws for one camera; the caller has checked layer and view.</summary>
    internal abstract void Emit(DrawContext context, in Matrix4x4 localToWorld, in Bounds worldBounds);

    /// <summary>How many material slots are drawn (at least one; an empty slot draws with the default material).</summary>
    internal int SlotCount => Math.Max(1, _shared.Length);

    internal Material SlotMaterial(int slot)
        => slot < _shared.Length && EngineObject.Alive(_shared[slot]) ? _shared[slot]! : DefaultMaterial;

    /// <summary>Tint and shine for a slot: the block's values over the material's.</summary>
    internal void Shade(Material m, out Color color, out Color shine)
    {
        Vector4 tint, add;
        if (!(_hasBlock && _block.TryGetVector(ShaderProperty.Color, out tint))) tint = m.color;
        if (!(_hasBlock && _block.TryGetVector(ShaderProperty.ShineColor, out add))) add = m.GetColor(ShaderProperty.ShineColor);
        var b = m.baseColor;
        color = new Color(b.r * tint.x, b.g * tint.y, b.b * tint.z, b.a * tint.w);
        shine = new Color(add.x, add.y, add.z, 0f);
    }

    Material Owned(int slot)
    {
        ThrowIfDestroyed();
        EnsureSlots(slot + 1);
        if (_owned[slot] && EngineObject.Alive(_shared[slot])) return _shared[slot]!;
        var source = EngineObject.Alive(_shared[slot]) ? _shared[slot]! : DefaultMaterial;
        var copy = new Material(source) { name = source.name + " (Instance)" };
        _shared[slot] = copy;
        _owned[slot] = true;
        return copy;
    }

    void SetSlot(int slot, Material? value, bool owned)
    {
        ThrowIfDestroyed();
        EnsureSlots(slot + 1);
        _shared[slot] = value;
        _owned[slot] = owned && value is not null;
    }

    void EnsureSlots(int count)
    {
        if (_shared.Length < count) Array.Resize(ref _shared, count);
        if (_owned.Length < _shared.Length) Array.Resize(ref _owned, _shared.Length);
    }

    internal static Bounds TransformBounds(Bounds local, in Matrix4x4 m)
    {
        var c = m.MultiplyPoint3x4(local.center);
        var e = local.extents;
        // Extent of a box under a linear map: sum of the absolute columns scaled by the half-sizes.
        var ext = new Vector3(
            MathF.Abs(m.m00) * e.x + MathF.Abs(m.m01) * e.y + MathF.Abs(m.m02) * e.z,
            MathF.Abs(m.m10) * e.x + MathF.Abs(m.m11) * e.y + MathF.Abs(m.m12) * e.z,
            MathF.Abs(m.m20) * e.x + MathF.Abs(m.m21) * e.y + MathF.Abs(m.m22) * e.z);
        return new Bounds(c, ext * 2f);
    }
}
