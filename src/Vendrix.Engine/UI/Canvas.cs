using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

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

    internal override bool MarksUiTree => true;

    /// <summary>The camera that shows a camera-space or world-space canvas (world space falls back to the main camera).</summary>
    public Camera? worldCamera;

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
    internal Camera? MappingCamera
    {
        get
        {
            var root = rootCanvas;
            if (root._renderMode == RenderMode.ScreenSpaceOverlay) return null;
            if (root.worldCamera != null) return root.worldCamera;
            return root._renderMode == RenderMode.WorldSpace ? Camera.main : null;
        }
    }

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
}
