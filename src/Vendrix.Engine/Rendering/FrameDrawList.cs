namespace Vendrix.Engine.Rendering;

/// <summary>
/// This frame's world drawing: one pass per camera, passes into render textures first, then by depth.
/// A headless engine puts the build off until the list is first read, so tests still see what a window would show
/// while battles run without drawing.
/// </summary>
public sealed class FrameDrawList
{
    readonly List<CameraPass> _pool = new();
    Action? _deferred;

    internal FrameDrawList()
    {
    }

    public IReadOnlyList<CameraPass> Passes
    {
        get
        {
            Settle();
            return Active;
        }
    }

    /// <summary>The frame the list was built in.</summary>
    public int Frame { get; internal set; }

    internal List<CameraPass> Active { get; } = new();

    /// <summary>The pass of that camera this frame, or null when it drew nothing.</summary>
    public CameraPass? PassOf(Camera camera)
    {
        Settle();
        foreach (var p in Active)
            if (ReferenceEquals(p.Camera, camera)) return p;
        return null;
    }

    internal void Reset()
    {
        _deferred = null;
        Active.Clear();
    }

    /// <summary>This frame's list is to be built by <paramref name="build"/> when someone reads it.</summary>
    internal void Defer(int frame, Action build)
    {
        Active.Clear();
        Frame = frame;
        _deferred = build;
    }

    void Settle()
    {
        var build = _deferred;
        if (build is null) return;
        _deferred = null;
        build();
    }

    internal CameraPass Next()
    {
        CameraPass pass;
        if (Active.Count < _pool.Count) pass = _pool[Active.Count];
        else
        {
            pass = new CameraPass();
            _pool.Add(pass);
        }
        pass.Items.Clear();
        Active.Add(pass);
        return pass;
    }
}
