/*
 * Draws and hit-tests a full-rect overlay with one rectangular opening. Play hooks the control's
 * click, puts the opening on EmptyRT and schedules RealPhase, which colours the mask, moves the
 * opening to the control and runs the first callback. Place copies the current rect onto
 * TargetArea, RefreshView turns that area into hole bounds, and OnPopulateMesh builds the mesh
 * around them. A tap on the control ends in OnTargetClick, which closes the mask and runs the
 * second callback.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Clicks;

namespace Vendrix.UI.Guide;

/// <summary>
/// The dim mask with a hole over the one control a guide step waits for. It first spends the step's delay fully
/// transparent, swallowing every tap; then it dims everything but the hole, and a tap in the hole reaches the
/// control, whose guide hook closes the mask and ends the step before the control's own handler runs. UI world
/// space is canvas space, so no UI camera is needed to place the hole.
/// </summary>
public class GuideMask : Graphic
{
    public static readonly Color DefaultMaskColor = new(0f, 0f, 0f, 165f / 255f);

    public Camera? uiCamera;
    public Canvas? Canvas;
    public RectTransform? EmptyRT;
    public RectTransform? TargetArea;
    public Image? imgTargetArea;
    public Color MaskColor = DefaultMaskColor;

    RectTransform? _target;
    Vector2 _targetMin;
    Vector2 _targetMax;
    /// <summary>
    /// The rect Place copies: EmptyRT during the delay, then reallyTarget. The similarly named
    /// _target is the placed area that the hole is measured from.
    /// </summary>
    RectTransform? target;
    RectTransform? reallyTarget;
    [NotCloned] Action? delayCallback;
    [NotCloned] Action? overCallback;
    float maskScale = 1f;
    readonly Vector3[] corners = new Vector3[4];

    public RectTransform? ReallyTarget => reallyTarget;
    public Vector2 HoleMin => _targetMin;
    public Vector2 HoleMax => _targetMax;
    /// <summary>
    /// The pending call is itself the delay state, so cancelling it in Close also ends the delay.
    /// </summary>
    public bool InDelay => IsInvoking(nameof(RealPhase));

    public void Init() => Close();

    public void Play(RectTransform targetRect, float delay, Action? delayCallback, Action? overCallback, float maskScale)
    {
        reallyTarget = targetRect;
        this.delayCallback = delayCallback;
        this.overCallback = overCallback;
        this.maskScale = maskScale;
        CommonFunction.SetButtonClick2(targetRect.gameObject, _ => OnTargetClick());
        ClickEventListener2.Get(targetRect.gameObject).beforeOwnHandlers = true;
        color = new Color(0f, 0f, 0f, 0f);
        target = EmptyRT;
        // Placing comes before scheduling: when Place fails it calls Close, which would cancel a
        // RealPhase already scheduled.
        Place();
        CancelNamed(nameof(RealPhase));
        InvokeNamed(nameof(RealPhase), delay);
    }

    public void Close()
    {
        // A RealPhase left pending would show the mask again, since Place activates the object.
        CancelNamed(nameof(RealPhase));
        gameObject.SetActive(false);
    }

    void RealPhase()
    {
        color = MaskColor;
        target = reallyTarget;
        Place();
        delayCallback?.Invoke();
    }

    void Place()
    {
        gameObject.SetActive(true);
        if (Canvas && !Canvas!.worldCamera && uiCamera) Canvas.worldCamera = uiCamera;
        if (!target || !TargetArea)
        {
            Close();
            return;
        }
        // Going through screen space turns the control's pivot position into this mask's local
        // space, whatever parent the control has.
        var screen = RectTransformUtility.WorldToScreenPoint(uiCamera, target!.position);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screen, uiCamera, out var local))
        {
            Close();
            return;
        }
        var area = TargetArea!;
        area.anchorMax = target.anchorMax;
        area.anchorMin = target.anchorMin;
        area.anchoredPosition = target.anchoredPosition;
        area.anchoredPosition3D = target.anchoredPosition3D;
        area.offsetMax = target.offsetMax;
        area.offsetMin = target.offsetMin;
        area.pivot = target.pivot;
        var size = target.rect.size;
        var scale = target.localScale;
        // A control 100 wide with local scale 1.5 and maskScale 1.2 gives an area 180 wide; scales
        // of the control's parents are not counted.
        area.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.x * scale.x * maskScale);
        area.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.y * scale.y * maskScale);
        // Set after the anchors, offsets and size, because those copied values also move the area
        // and are relative to the control's own parent.
        area.localPosition = new Vector3(local.x, local.y, 0f);
        LayoutRebuilder.ForceRebuildLayoutImmediate(area);
        _target = area;
        RefreshView();
    }

    void OnTargetClick()
    {
        if (target) CommonFunction.RemoveButtonClick2(target!.gameObject);
        // Closing must precede the callback: the callback can start the next step at once, and
        // that step may play this same mask, which a later Close would hide.
        Close();
        overCallback?.Invoke();
    }

    public override void LateUpdate() => RefreshView();

    /// <summary>Moves the hole onto the placed area's bounds; the mesh is rebuilt only when they changed.</summary>
    public void RefreshView()
    {
        // Without an active area both corners stay at zero, so the hole shrinks to a point and the
        // mesh has no opening.
        Vector2 min = Vector2.zero, max = Vector2.zero;
        if (_target && _target!.gameObject.activeInHierarchy)
        {
            _target.GetWorldCorners(corners);
            var toLocal = transform.worldToLocalMatrix;
            // Starting from the extremes lets the first corner replace both values; the result is
            // the upright box around all four corners, even for a rotated area.
            min = new Vector2(float.MaxValue, float.MaxValue);
            max = new Vector2(float.MinValue, float.MinValue);
            for (var i = 0; i < 4; i++)
            {
                var p = toLocal.MultiplyPoint3x4(corners[i]);
                min = Vector2.Min(min, new Vector2(p.x, p.y));
                max = Vector2.Max(max, new Vector2(p.x, p.y));
            }
        }
        // Compares squared distances, so a corner shift under 0.00001 units counts as no change.
        if ((min - _targetMin).sqrMagnitude < 1e-10f && (max - _targetMax).sqrMagnitude < 1e-10f) return;
        _targetMin = min;
        _targetMax = max;
        SetVerticesDirty();
    }

    /// <summary>Hit everywhere but in the hole.</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        => !TargetArea || !RectTransformUtility.RectangleContainsScreenPoint(TargetArea!, screenPoint, uiCamera);

    protected internal override void OnPopulateMesh(UIMesh mesh)
    {
        var r = rectTransform.rect;
        var c = VertexColor;
        // Vertices 0, 3, 5 and 7 are the mask's outer corners; 1, 2, 4 and 6 are the hole's. Each
        // pair of triangles below fills one side of the frame: bottom, right, top, then left.
        mesh.AddVert(new Vector3(r.xMin, r.yMin, 0f), c, Vector2.zero);
        mesh.AddVert(new Vector3(_targetMin.x, _targetMin.y, 0f), c, Vector2.zero);
        mesh.AddVert(new Vector3(_targetMax.x, _targetMin.y, 0f), c, Vector2.zero);
        mesh.AddVert(new Vector3(r.xMax, r.yMin, 0f), c, Vector2.zero);
        mesh.AddVert(new Vector3(_targetMax.x, _targetMax.y, 0f), c, Vector2.zero);
        mesh.AddVert(new Vector3(r.xMax, r.yMax, 0f), c, Vector2.zero);
        mesh.AddVert(new Vector3(_targetMin.x, _targetMax.y, 0f), c, Vector2.zero);
        mesh.AddVert(new Vector3(r.xMin, r.yMax, 0f), c, Vector2.zero);
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(2, 3, 0);
        mesh.AddTriangle(3, 2, 4);
        mesh.AddTriangle(4, 5, 3);
        mesh.AddTriangle(6, 7, 5);
        mesh.AddTriangle(5, 4, 6);
        mesh.AddTriangle(7, 6, 1);
        mesh.AddTriangle(1, 0, 7);
    }
}
