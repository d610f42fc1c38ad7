using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// The root of a drawn UI tree. A root canvas sizes its rect to the screen (through its scaler); a nested canvas
/// belongs to its parent's tree unless it overrides sorting, in which case it sorts on its own. Graphics belong to
/// their nearest enabled ancestor canvas and are hit only through a ray caster on that same object.
/// </summary>
public class Canvas : Behaviour
{
    [Cloned] RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    public int sortingOrder;
    public bool overrideSorting;
    public float planeDistance = 100f;
    public bool pixelPerfect;

    /// <summary>The camera that shows a camera-space or world-space canvas (a camera component; see <see cref="ICanvasCamera"/>).</summary>
    public Component? worldCamera;

    /// <summary>Pixels per canvas unit, set by the scaler on a root canvas.</summary>
    [field: Cloned] public float scaleFactor { get; set; } = 1f;

    /// <summary>Reference pixels per unit for sprites (the scaler's setting on a root canvas).</summary>
    [field: Cloned] public float referencePixelsPerUnit { get; set; } = 100f;

    public RenderMode renderMode
    {
        get => isRootCanvas ? _renderMode : rootCanvas._renderMode;
        set => _renderMode = value;
    }

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool isRootCanvas => ParentCanvas() == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas(); p != null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>The sorting order this canvas draws with: its own when it is a root or overrides, else its parent's.</summary>
    public int effectiveSortingOrder
    {
        get
        {
            var c = this;
            while (!c.isRootCanvas && !c.overrideSorting) c = c.ParentCanvas()!;
            return c.sortingOrder;
        }
    }

    /// <summary>The camera the canvas maps screen points through, or null when it maps as an overlay.</summary>
    internal ICanvasCamera? MappingCamera
    {
        get
        {
            var root = rootCanvas;
            if (root._renderMode == RenderMode.ScreenSpaceOverlay) return null;
            return Alive(root.worldCamera) ? root.worldCamera as ICanvasCamera : Canvas.DefaultCamera?.Invoke();
        }
    }

    /// <summary>The camera world-space canvases fall back to when they name none (the host sets it to the main camera).</summary>
    public static Func<ICanvasCamera?>? DefaultCamera { get; set; }

    internal Canvas? ParentCanvas()
    {
        for (var t = transform.ParentUnchecked; t is not null; t = t.ParentUnchecked)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas c && !c.IsDestroyed && c.EnabledUnchecked) return c;
        }
        return null;
    }

    public override void OnEnable()
    {
        var service = EngineContext.Current.Service<CanvasService>();
        service.Register(this);
        service.UpdateRoot(this);
    }

    public override void OnDisable() => EngineContext.Current.Service<CanvasService>().Unregister(this);

    /// <summary>Brings every root rect and pending layout up to date now.</summary>
    public static void ForceUpdateCanvases() => EngineContext.Current.Service<CanvasService>().ForceUpdate();

    /// <summary>Screen pixels of a world point drawn by this canvas.</summary>
    internal Vector2 WorldToScreen(Vector3 world, ICanvasCamera? camera)
    {
        if (camera is null) return new Vector2(world.x, world.y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.x, s.y);
    }
}
