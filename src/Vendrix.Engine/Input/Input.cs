using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// The frame's input: mouse (pixels, origin bottom-left), keys, wheel and touches. All of it comes from one
/// snapshot taken at the start of the frame. Escape is the phone's back key.
/// </summary>
public static class Input
{
    static InputService Service => EngineContext.Current.Service<InputService>();

    public static Vector3 mousePosition
    {
        get
        {
            var p = Service.mousePosition;
            return new Vector3(p.x, p.y, 0f);
        }
    }

    public static Vector2 mouseScrollDelta => Service.scrollDelta;
    public static bool mousePresent => true;

    public static bool GetMouseButton(int button) => Service.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => Service.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => Service.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => Service.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => Service.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => Service.GetKeyUp(key);
    public static bool anyKey => Service.anyKey;
    public static bool anyKeyDown => Service.anyKeyDown;

    /// <summary>The phone's back key.</summary>
    public static bool backButtonDown => Service.GetKeyDown(KeyCode.Escape);

    public static int touchCount => Service.touchCount;
    public static Touch GetTouch(int index) => Service.GetTouch(index);
    public static Touch[] touches => Service.touches.ToArray();
    public static bool touchSupported => false;
    public static bool multiTouchEnabled { get; set; } = true;

    /// <summary>"Mouse X" and "Mouse Y" (pixels moved this frame, scaled by 0.1) and "Mouse ScrollWheel" (notches, scaled by 0.1).</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => Service.mouseDelta.x * 0.1f,
        "Mouse Y" => Service.mouseDelta.y * 0.1f,
        "Mouse ScrollWheel" => Service.scrollDelta.y * 0.1f,
        _ => 0f,
    };

    /// <summary>Puts a source ahead of the window's (a <see cref="ScriptedInput"/> in tests); null restores the window's.</summary>
    public static void UseSource(IInputSource? source) => Service.OverrideSource = source;
}
