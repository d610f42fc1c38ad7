using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using EngineInput = Vendrix.Engine.Input.Input;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Template;

/// <summary>
/// The touch camera of a placement scene: a joystick moving the camera's parent, a two-finger pinch changing the
/// field of view (no further once at 15 or 100 in that direction; one step may pass either), and a one-finger
/// swipe turning it. Its presence switches the placement scene to touch mode.
/// </summary>
public class CamJoystick : Behaviour, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float PinchScale = 0.001f;
    public const float MinFieldOfView = 15f;
    public const float MaxFieldOfView = 100f;
    public const float KnobReach = 2.5f;

    public Image? background;
    public Image? knob;
    public float sensitivity;
    public float zoomSpeed;
    public float rotateSpeed;
    public Slider? zoomIndicator;
    public Transform? cameraController;
    public Vector3 direction;
    public CharacterPlacement? fightUI;
    public float start;
    public float startRotation;
    public bool joystick;
    public bool noTouch;

    public override void Start()
    {
        var cam = Camera.main;
        cameraController = cam != null ? cam.transform.parent : null;
        direction = Vector3.zero;
        fightUI = FindFirst<CharacterPlacement>();
    }

    public override void Update()
    {
        if (cameraController) cameraController!.Translate(direction * EngineTime.deltaTime * -sensitivity, Space.Self);
        if (!PanelHidden()) return;
        var touches = EngineInput.touchCount;
        if (touches == 0) noTouch = true;
        if (touches == 2)
        {
            var a = EngineInput.GetTouch(0);
            var b = EngineInput.GetTouch(1);
            ApplyZoom(PinchChange(a.position, a.deltaPosition, b.position, b.deltaPosition, zoomSpeed));
            noTouch = false;
            var cam = Camera.main;
            if (zoomIndicator && cam != null)
            {
                zoomIndicator!.gameObject.SetActive(true);
                zoomIndicator.value = cam.fieldOfView;
            }
            return;
        }
        if (!joystick && noTouch) Turn();
        if (zoomIndicator) zoomIndicator!.gameObject.SetActive(false);
    }

    bool PanelHidden()
    {
        if (fightUI == null || !fightUI.leftPanelAnimator) return false;
        var panel = fightUI.leftPanelAnimator!;
        return !panel.gameObject.activeInHierarchy || panel.GetBool("hide panel");
    }

    /// <summary>How far the fingers closed since their previous positions (each less its frame movement), scaled.</summary>
    public static float PinchChange(Vector2 p0, Vector2 d0, Vector2 p1, Vector2 d1, float zoomSpeed)
    {
        var before = Vector2.Distance(p0 - d0, p1 - d1);
        var now = Vector2.Distance(p0, p1);
        return (before - now) * PinchScale * zoomSpeed;
    }

    /// <summary>Widens or narrows the view unless it already stands at or past the limit in that direction.</summary>
    public void ApplyZoom(float change)
    {
        var cam = Camera.main;
        if (cam == null) return;
        if ((change > 0f && cam.fieldOfView < MaxFieldOfView) || (change < 0f && cam.fieldOfView > MinFieldOfView))
            cam.fieldOfView += change;
    }

    void Turn()
    {
        if (!cameraController) return;
        var x = EngineInput.mousePosition.x;
        if (EngineInput.GetMouseButtonDown(0))
        {
            start = x;
            startRotation = cameraController!.eulerAngles.y;
        }
        if (EngineInput.GetMouseButton(0)) cameraController!.rotation = Quaternion.Euler(0f, startRotation + (x - start) * rotateSpeed, 0f);
    }

    public void OnDrag(PointerEventData eventData) => Steer(eventData);

    public void OnPointerDown(PointerEventData eventData) => Steer(eventData);

    public void OnPointerUp(PointerEventData eventData)
    {
        direction = Vector3.zero;
        if (knob) knob!.rectTransform.anchoredPosition = Vector2.zero;
        joystick = false;
    }

    void Steer(PointerEventData eventData)
    {
        if (!background) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(background!.rectTransform, eventData.position, eventData.pressEventCamera, out var p)) return;
        SetDirection(p);
    }

    /// <summary>The direction for a point local to the background; it is never longer than 1.</summary>
    public void SetDirection(Vector2 local)
    {
        if (!background) return;
        joystick = true;
        var rect = background!.rectTransform.rect;
        var pivot = background.rectTransform.pivot;
        var q = new Vector2(local.x / rect.width, local.y / rect.height);
        var sx = pivot.x == 1f ? 1f : -1f;
        var sy = pivot.y == 1f ? 1f : -1f;
        direction = new Vector3(2f * q.x + sx, 0f, 2f * q.y + sy);
        if (direction.magnitude > 1f) direction = direction.normalized;
        if (knob) knob!.rectTransform.anchoredPosition = new Vector2(direction.x * rect.width / KnobReach, direction.z * rect.height / KnobReach);
    }
}
