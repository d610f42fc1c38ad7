using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Draws the world as seen from its transform (looking along +z, +y up). Screen points are pixels from the
/// bottom-left of the target; viewport points run 0..1 from the bottom-left; the z of a screen or viewport point is
/// the distance along the camera's forward.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool orthographic;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>Cameras draw from low to high depth.</summary>
    public float depth;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.12f, 0.13f, 0.17f, 1f);

    /// <summary>Layer bits this camera draws.</summary>
    public int cullingMask = -1;

    /// <summary>Draws into this texture instead of the window.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The part of the target drawn into, 0..1 from the bottom-left.</summary>
    public Rect rect = new(0, 0, 1, 1);

    /// <summary>Stand-in for the background blur: while set, a dim veil covers what this camera drew.</summary>
    public bool blurred;

    [Cloned] float _aspect = -1f;

    // The matrices last worked out, with the exact inputs they came from: every HP bar maps a point through this
    // camera every frame, and the same inputs give the same matrix, so a bar reads the pose the camera has now.
    bool _projectionKept, _projectionOrtho;
    float _projectionSize, _projectionFov, _projectionAspect, _projectionNear, _projectionFar;
    Matrix4x4 _projection;
    bool _viewKept;
    // Where the transform stood when the view was last checked: while it stands there, so do the pose and the view,
    // without reading the pose again (every HP bar asks, every frame).
    int _viewStamp;
    Vector3 _viewPosition;
    Quaternion _viewRotation;
    Matrix4x4 _view;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            if (!EngineContext.IsRunning || EngineContext.Current.TryService<RenderWorld>() is not { } world) return null;
            // Asked many times a frame (every HP bar): the last answer holds while nothing it depends on moved.
            if (world.KeptMainCamera(out var kept)) return kept;
            var tree = HierarchyVersion.Value;
            var tags = GameObject.TagVersion;
            Camera? found = null;
            // By index: an enumerator over the read-only view may box.
            var cameras = world.Cameras;
            for (var i = 0; i < cameras.Count && found is null; i++)
            {
                var c = cameras[i];
                if (c.isActiveAndEnabled && c.CompareTag(MainCameraTag)) found = c;
            }
            world.KeepMainCamera(found, tree, tags);
            return found;
        }
    }

    /// <summary>Every enabled camera on an active object.</summary>
    public static Camera[] allCameras
        => EngineContext.Current.TryService<RenderWorld>()?.Cameras.Where(c => c.isActiveAndEnabled).ToArray() ?? Array.Empty<Camera>();

    public static int allCamerasCount => allCameras.Length;

    /// <summary>Width over height of the viewport, unless set.</summary>
    public float aspect
    {
        get
        {
            if (_aspect > 0f) return _aspect;
            var r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = -1f;

    /// <summary>The viewport in pixels of the target (the window, or the target texture).</summary>
    public Rect pixelRect => PixelRectOn(targetTexture);

    internal Rect PixelRectOn(RenderTexture? target)
    {
        float w, h;
        if (target is not null && Alive(target))
        {
            w = target.width;
            h = target.height;
        }
        else
        {
            var ctx = EngineContext.Current;
            w = ctx.ScreenWidth;
            h = ctx.ScreenHeight;
        }
        return new Rect(rect.x * w, rect.y * h, rect.width * w, rect.height * h);
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;

    /// <summary>View space to clip space (-1..1 on every axis, view space looking down -z).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            var a = aspect;
            if (_projectionKept && _projectionOrtho == orthographic && Same(_projectionSize, orthographicSize)
                && Same(_projectionFov, fieldOfView) && Same(_projectionAspect, a) && Same(_projectionNear, nearClipPlane)
                && Same(_projectionFar, farClipPlane))
                return _projection;
            _projectionKept = true;
            _projectionOrtho = orthographic;
            _projectionSize = orthographicSize;
            _projectionFov = fieldOfView;
            _projectionAspect = a;
            _projectionNear = nearClipPlane;
            _projectionFar = farClipPlane;
            var s = orthographicSize;
            _projection = orthographic
                ? Matrix4x4.Ortho(-s * a, s * a, -s, s, nearClipPlane, farClipPlane)
                : Matrix4x4.Perspective(fieldOfView, a, nearClipPlane, farClipPlane);
            return _projection;
        }
    }

    /// <summary>Equal to the bit, so a kept matrix is used only where working it out again gives the same bits.</summary>
    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    static bool Same(Vector3 a, Vector3 b) => Same(a.x, b.x) && Same(a.y, b.y) && Same(a.z, b.z);

    static bool Same(Quaternion a, Quaternion b) => Same(a.x, b.x) && Same(a.y, b.y) && Same(a.z, b.z) && Same(a.w, b.w);

    /// <summary>World to view space: the camera's frame without scale, with z flipped so it looks down -z.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var tr = transform;
            if (_viewKept && tr.StandsAt(_viewStamp)) return _view;
            Vector3 position = tr.position;
            Quaternion rotation = tr.rotation;
            _viewStamp = tr.WorldStamp;
            if (_viewKept && Same(_viewPosition, position) && Same(_viewRotation, rotation)) return _view;
            var toLocal = Matrix4x4.Rotate(Quaternion.Inverse(rotation)) * Matrix4x4.Translate(-position);
            _view = Matrix4x4.Scale(new Vector3(1, 1, -1)) * toLocal;
            _viewKept = true;
            _viewPosition = position;
            _viewRotation = rotation;
            return _view;
        }
    }

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    /// <summary>Projection times world-to-camera: world points to clip space.</summary>
    public Matrix4x4 cullingMatrix => projectionMatrix * worldToCameraMatrix;

    /// <summary>Whether a world point is strictly inside the view (on the boundary is outside).</summary>
    public bool IsVisible(Vector3 worldPoint) => Frustum.Contains(cullingMatrix, worldPoint);

    /// <summary>
    /// One more draw of this camera, even while it is disabled: at once into its target texture where the window can
    /// draw outside the frame (so the picture can be read back next), else in this frame's list.
    /// </summary>
    public void Render() => RenderWorld.Current.RenderOnce(this);

    public override void OnEnable() => RenderWorld.Current.Add(this);

    public override void OnDisable() => RenderWorld.Current.Remove(this);

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = worldToCameraMatrix.MultiplyPoint3x4(position);
        var clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);
        var w = Math.Abs(clip.w) < 1e-12f ? 1e-12f : clip.w;
        return new Vector3(clip.x / w * 0.5f + 0.5f, clip.y / w * 0.5f + 0.5f, -view.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.width == 0 ? 0 : (position.x - r.x) / r.width, r.height == 0 ? 0 : (position.y - r.y) / r.height, position.z);
    }

    /// <summary>The world point at that viewport point, <c>z</c> world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        float nx = position.x * 2f - 1f, ny = position.y * 2f - 1f, d = position.z;
        float halfH = orthographic ? orthographicSize : d * MathF.Tan(fieldOfView * (MathF.PI / 360f));
        var local = new Vector3(nx * halfH * aspect, ny * halfH, d);
        var tr = transform;
        return tr.position + tr.rotation * local;
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>From the near plane through the point: from the camera's position (perspective) or along forward (orthographic).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var origin = ViewportToWorldPoint(new Vector3(position.x, position.y, nearClipPlane));
        var tr = transform;
        var direction = orthographic ? tr.forward : origin - tr.position;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));
}
