using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// The cameras and renderers that are drawn (enabled, on active objects), the effects' clocks, and the frame's
/// draw list, built in the draw phase before the backend replays it. Without a window nobody replays it, so a
/// headless engine builds it only when it is read (or every frame with <see cref="RecordHeadless"/>).
/// </summary>
public sealed class RenderWorld : EngineService
{
    readonly List<Camera> _cameras = new();
    readonly List<Renderer> _renderers = new();
    // The listed renderers that prepare every frame (trails), so the frame need not call all the others.
    readonly List<Renderer> _preparing = new();
    readonly List<ParticleEffect> _effects = new();
    readonly List<(Camera Camera, RenderTexture? Target)> _renderOnce = new();
    // The one-off draws of the frame whose list was put off, kept for when it is read.
    readonly List<(Camera Camera, RenderTexture? Target)> _deferredOnce = new();
    Action? _buildDeferred;
    readonly CameraPass _immediate = new();
    readonly List<Camera> _order = new();
    readonly Dictionary<Camera, RenderTexture?> _onceTargets = new(ReferenceEqualityComparer.Instance);
    // Reused every frame: the cameras' listed order and the cached comparison that reads it.
    readonly Dictionary<Camera, int> _rank = new(ReferenceEqualityComparer.Instance);
    Comparison<Camera>? _compareCameras;
    readonly DrawContext _context = new();
    Matrix4x4[] _matrices = Array.Empty<Matrix4x4>();
    Bounds[] _bounds = Array.Empty<Bounds>();
    Material? _defaultLit;
    Material? _defaultUnlitBlend;

    public static RenderWorld Current => EngineContext.Current.Service<RenderWorld>();

    /// <summary>The last frame's list; headless, it is built on first reading, from the scene as it is then.</summary>
    public FrameDrawList DrawList { get; } = new();

    /// <summary>Build the list in every frame's draw phase even without a window.</summary>
    public bool RecordHeadless { get; set; }

    /// <summary>Enabled cameras on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Renderers that are drawn, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    internal Material DefaultLit => Core.EngineObject.Alive(_defaultLit) ? _defaultLit! : _defaultLit = new Material(Shader.Standard) { name = "Default-Material" };

    internal Material DefaultUnlitBlend => Core.EngineObject.Alive(_defaultUnlitBlend)
        ? _defaultUnlitBlend!
        : _defaultUnlitBlend = new Material(ShaderNames.Particles) { name = "Default-Particle" };

    protected internal override void OnAttach(EngineContext context)
    {
        context.AddStep(FramePhase.EngineUpdates, 30, TickEffects, "effects");
        context.AddStep(FramePhase.Draw, -100, DrawPhase, "world draw list");
    }

    internal void Add(Renderer r)
    {
        if (r.WorldIndex >= 0) return;
        r.WorldIndex = _renderers.Count;
        _renderers.Add(r);
        if (r.PreparesFrames) _preparing.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var i = r.WorldIndex;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], r)) return;
        var last = _renderers[^1];
        _renderers[i] = last;
        last.WorldIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.WorldIndex = -1;
        if (r.PreparesFrames) _preparing.Remove(r);
    }

    /// <summary>Every frame's preparation of the listed renderers; each prepares on its own, so order is no matter.</summary>
    void PrepareRenderers()
    {
        for (var i = 0; i < _preparing.Count; i++) _preparing[i].PrepareFrame();
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    // The main camera as last found. Which camera that is follows from the tree (cameras join the list as they are
    // switched on, and leave it as they are switched off or destroyed) and the tags alone; while neither moved, it is
    // the same one.
    Camera? _main;
    bool _mainKept;
    int _mainTree, _mainTags;

    internal bool KeptMainCamera(out Camera? main)
    {
        main = _main;
        return _mainKept && _mainTree == Core.HierarchyVersion.Value && _mainTags == Core.GameObject.TagVersion;
    }

    /// <summary>Keeps <paramref name="main"/>, found with the versions read before the search.</summary>
    internal void KeepMainCamera(Camera? main, int tree, int tags)
    {
        _main = main;
        _mainTree = tree;
        _mainTags = tags;
        _mainKept = true;
    }

    internal void Add(ParticleEffect e)
    {
        if (!_effects.Contains(e)) _effects.Add(e);
    }

    internal void Remove(ParticleEffect e) => _effects.Remove(e);

    /// <summary>
    /// Room for <paramref name="count"/> effects playing at once, so switching that many on grows no list. For a
    /// scene that makes its effects before it plays them (a fight's pool): the room is made then, not mid-play.
    /// </summary>
    public void MakeEffectRoom(int count) => _effects.EnsureCapacity(count);

    /// <summary>
    /// One draw of a camera into its target as it is now. With a device that can draw outside the frame and a
    /// texture target, the picture is made at once, so it can be read back straight away; otherwise the camera
    /// joins this frame's list.
    /// </summary>
    internal void RenderOnce(Camera c)
    {
        var target = Core.EngineObject.Alive(c.targetTexture) ? c.targetTexture : null;
        if (target is not null && Context.Backend is IRenderDevice device)
        {
            PrepareRenderers();
            PlaceRenderers();
            _immediate.Items.Clear();
            BuildPass(c, target, _immediate);
            device.DrawNow(_immediate);
            return;
        }
        foreach (var (camera, _) in _renderOnce)
            if (ReferenceEquals(camera, c)) return;
        _renderOnce.Add((c, target));
    }

    void TickEffects()
    {
        var dt = Vendrix.Engine.Time.Time.deltaTime;
        for (var i = 0; i < _effects.Count; i++) _effects[i].Advance(dt);
    }

    /// <summary>
    /// The draw phase: trails sample their path whether or not anything is drawn (what they show later depends on
    /// it); the list itself is built now only when something replays or records it.
    /// </summary>
    void DrawPhase()
    {
        PrepareRenderers();
        if (Context.Backend.HasWindow || RecordHeadless)
        {
            Build();
            return;
        }
        _deferredOnce.Clear();
        _deferredOnce.AddRange(_renderOnce);
        _renderOnce.Clear();
        DrawList.Defer(Vendrix.Engine.Time.Time.frameCount, _buildDeferred ??= BuildDeferred);
    }

    void BuildDeferred()
    {
        BuildFrom(_deferredOnce);
        _deferredOnce.Clear();
    }

    /// <summary>Builds this frame's passes: texture cameras first, then screen cameras by depth.</summary>
    internal void Build()
    {
        DrawList.Frame = Vendrix.Engine.Time.Time.frameCount;
        BuildFrom(_renderOnce);
        _renderOnce.Clear();
    }

    void BuildFrom(List<(Camera Camera, RenderTexture? Target)> renderOnce)
    {
        DrawList.Reset();
        _order.Clear();
        _order.AddRange(_cameras);
        _onceTargets.Clear();
        foreach (var (c, target) in renderOnce)
        {
            if (!Core.EngineObject.Alive(c) || _order.Contains(c)) continue;
            // A one-off draw whose texture went away since it was asked for draws nowhere, not into the window.
            if (target is not null && !Core.EngineObject.Alive(target)) continue;
            _order.Add(c);
            _onceTargets[c] = target;
        }
        if (_order.Count == 0) return;
        _rank.Clear();
        for (var i = 0; i < _order.Count; i++) _rank[_order[i]] = i;
        _order.Sort(_compareCameras ??= CompareCameras);
        PlaceRenderers();
        foreach (var camera in _order) BuildPass(camera, TargetOf(camera), DrawList.Next());
    }

    /// <summary>Cameras drawing into textures first, then by depth, then in the order they were listed.</summary>
    int CompareCameras(Camera a, Camera b)
    {
        var ta = TargetOf(a) is null ? 1 : 0;
        var tb = TargetOf(b) is null ? 1 : 0;
        if (ta != tb) return ta.CompareTo(tb);
        var d = a.depth.CompareTo(b.depth);
        return d != 0 ? d : _rank[a].CompareTo(_rank[b]);
    }

    RenderTexture? TargetOf(Camera c) => _onceTargets.TryGetValue(c, out var t) ? t : c.targetTexture;

    /// <summary>Every drawn renderer's world matrix and box, once for all the cameras.</summary>
    void PlaceRenderers()
    {
        var n = _renderers.Count;
        if (_matrices.Length < n)
        {
            _matrices = new Matrix4x4[Math.Max(n, _matrices.Length * 2)];
            _bounds = new Bounds[_matrices.Length];
        }
        for (var i = 0; i < n; i++)
        {
            var r = _renderers[i];
            _matrices[i] = r.transform.localToWorldMatrix;
            _bounds[i] = r.WorldBounds(_matrices[i]);
        }
    }

    void BuildPass(Camera camera, RenderTexture? target, CameraPass pass)
    {
        pass.Camera = camera;
        pass.Target = target;
        pass.ClearFlags = camera.clearFlags;
        pass.Background = camera.backgroundColor;
        pass.PixelRect = camera.PixelRectOn(target);
        pass.WorldToCamera = camera.worldToCameraMatrix;
        pass.Projection = camera.projectionMatrix;
        pass.Dimmed = camera.blurred;
        var cull = pass.Projection * pass.WorldToCamera;
        var tr = camera.transform;
        _context.Pass = pass;
        _context.CameraPosition = tr.position;
        _context.CameraForward = tr.forward;
        _context.Orthographic = camera.orthographic;
        var mask = camera.cullingMask;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            if (Frustum.Outside(cull, _bounds[i])) continue;
            r.Emit(_context, _matrices[i], _bounds[i]);
        }
        var items = pass.Items;
        for (var i = 0; i < items.Count; i++) items[i] = items[i] with { Sequence = i };
        items.Sort(DrawOrder);
    }

    static int DrawOrder(DrawCommand a, DrawCommand b)
    {
        if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
        var c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        if (!a.Transparent)
        {
            c = a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
