namespace Vendrix.Engine.Rendering;

/// <summary>
/// This frame's world drawing: one pass per camera, passes into render textures first, then by depth.
/// Built in the draw phase on every host, so headless tests can read what a window would show.
/// </summary>
public sealed class FrameDrawList
{
    readonly List<CameraPass> _pool = new();

    internal FrameDrawList()
    {
    }

    public IReadOnlyList<CameraPass> Passes => Active;

    /// <summary>The frame the list was built in.</summary>
    public int Frame { get; internal set; }

    internal List<CameraPass> Active { get; } = new();

    /// <summary>The pass of that camera this frame, or null when it drew nothing.</summary>
    public CameraPass? PassOf(Camera camera)
    {
        foreach (var p in Active)
            if (ReferenceEquals(p.Camera, camera)) return p;
        return null;
    }

    internal void Reset() => Active.Clear();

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
