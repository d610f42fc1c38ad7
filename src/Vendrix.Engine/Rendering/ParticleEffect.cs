using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Stands in for a particle system: an animated shape on scaled time with the system's controls. It plays when
/// activated (and restarts from the beginning on every re-activation) unless <see cref="playOnEnable"/> is off.
/// A non-looping effect stops after one <see cref="duration"/>.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    public bool loop = true;

    /// <summary>Length of one cycle in seconds.</summary>
    public float duration = 1f;

    public bool playOnEnable = true;
    public float startSize = 1f;

    /// <summary>Scales <see cref="startSize"/>; effect owners multiply it to resize a whole effect.</summary>
    public float startSizeMultiplier = 1f;

    public Color startColor = Color.white;
    public EffectShape shape = EffectShape.Disc;

    public bool isPlaying { get; private set; }
    public bool isStopped => !isPlaying;

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; set; }

    /// <summary>Plays from the start when stopped or finished; a playing effect goes on.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var e in Family(withChildren))
        {
            if (e.isPlaying) continue;
            if (e.time >= e.duration) e.time = 0f;
            e.isPlaying = true;
        }
    }

    /// <summary>Stops and hides the shape; the next play starts over.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var e in Family(withChildren))
        {
            e.isPlaying = false;
            e.time = 0f;
        }
    }

    /// <summary>Starts the current cycle over without changing whether it plays.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var e in Family(withChildren)) e.time = 0f;
    }

    /// <summary>Plays from the beginning.</summary>
    public void Restart()
    {
        time = 0f;
        isPlaying = true;
    }

    IEnumerable<ParticleEffect> Family(bool withChildren)
        => withChildren ? GetComponentsInChildren<ParticleEffect>(true) : new[] { this };

    protected override void OnRendererEnabled()
    {
        RenderWorld.Current.Add(this);
        if (playOnEnable) Restart();
    }

    protected override void OnRendererDisabled() => RenderWorld.Current.Remove(this);

    internal void Advance(float dt)
    {
        if (!isPlaying) return;
        time += dt;
        if (time < duration) return;
        if (loop && duration > 0f)
        {
            time %= duration;
            return;
        }
        time = duration;
        isPlaying = false;
    }

    internal override Material DefaultMaterial => DefaultMaterials.UnlitBlend;

    protected override Bounds LocalBounds => new(Vector3.zero, Vector3.one * (1.2f * startSize * startSizeMultiplier));

    internal override void Emit(DrawContext context, in Matrix4x4 localToWorld, in Bounds worldBounds)
    {
        if (!isPlaying) return;
        var t = duration > 0f ? Mathf.Clamp01(time / duration) : 0f;
        var size = startSize * startSizeMultiplier;
        PrimitiveKind kind;
        Matrix4x4 local;
        float alpha;
        switch (shape)
        {
            case EffectShape.Flash:
                kind = PrimitiveKind.Sphere;
                local = Matrix4x4.Scale(Vector3.one * (size * (0.5f + 0.7f * t)));
                alpha = 1f - t * t;
                break;
            case EffectShape.Marker:
                kind = PrimitiveKind.HexPrism;
                local = Matrix4x4.Rotate(Quaternion.Euler(0f, 360f * t, 0f)) * Matrix4x4.Scale(new Vector3(size, 0.05f * size, size) * (0.9f + 0.1f * MathF.Sin(t * MathF.PI * 2f)));
                alpha = 0.85f;
                break;
            default:
                kind = PrimitiveKind.Cylinder;
                local = Matrix4x4.Scale(new Vector3(size * (0.2f + 0.8f * t), 0.01f * size, size * (0.2f + 0.8f * t)));
                alpha = 1f - t;
                break;
        }
        var m = SlotMaterial(0);
        Shade(m, out var tint, out var shine);
        var c = new Color(startColor.r * tint.r, startColor.g * tint.g, startColor.b * tint.b, startColor.a * tint.a * alpha);
        context.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Mesh,
            Source = this,
            Material = m,
            Primitive = kind,
            Transform = localToWorld * local,
            Color = c,
            Shine = shine,
            Transparent = true,
            Lit = false,
            Queue = Math.Max(m.renderQueue, RenderQueues.Transparent),
            SortingOrder = sortingOrder,
            Depth = context.DepthOf(worldBounds.center),
        });
    }
}
