using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using EngineInput = Vendrix.Engine.Input.Input;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Template;

/// <summary>
/// The placement scene's keyboard and mouse camera: WASD moves it, the middle button orbits it (pitch clamped) and
/// the wheel moves it forward; it also moves while the game is paused, by 1/30 s steps, and stands still while the
/// grid panel shows. The tuning values are the template's settings menu's (0 until it sets them).
/// </summary>
public class CamController : Behaviour
{
    public const float PausedStep = 1f / 30f;

    public static float movespeed;
    public static float zoomSpeed;
    public static float mouseSensitivity;
    public static float clampAngle;

    public float rotationY;
    public float rotationX;
    public float timescale;
    public CharacterPlacement? fightUI;

    public override void Start()
    {
        var euler = transform.localEulerAngles;
        rotationY = euler.y;
        rotationX = euler.x;
        fightUI = FindFirst<CharacterPlacement>();
    }

    public override void Update()
    {
        if (fightUI != null && fightUI.grid && fightUI.grid!.GetBool("show")) return;
        timescale = EngineTime.timeScale == 0f ? PausedStep : EngineTime.deltaTime;
        var t = timescale;
        if (EngineInput.GetKey(KeyCode.A)) transform.Translate(Vector3.right * (-movespeed * t), Space.Self);
        if (EngineInput.GetKey(KeyCode.D)) transform.Translate(Vector3.right * (movespeed * t), Space.Self);
        if (EngineInput.GetKey(KeyCode.W)) transform.Translate(Vector3.up * (movespeed * t), Space.Self);
        if (EngineInput.GetKey(KeyCode.S)) transform.Translate(Vector3.up * (-movespeed * t), Space.Self);
        if (EngineInput.GetMouseButton(2)) rotateCamera(EngineInput.GetAxis("Mouse X"), -EngineInput.GetAxis("Mouse Y"));
        transform.Translate(Vector3.forward * (EngineInput.GetAxis("Mouse ScrollWheel") * zoomSpeed * t), Space.Self);
    }

    public void rotateCamera(float mouseX, float mouseY)
    {
        rotationY += mouseSensitivity * mouseX * timescale;
        rotationX += timescale * mouseSensitivity * mouseY;
        rotationX = Mathf.Clamp(rotationX, -clampAngle, clampAngle);
        transform.rotation = Quaternion.Euler(rotationX, rotationY, 0f);
    }

    internal static void ResetForTests()
    {
        movespeed = 0f;
        zoomSpeed = 0f;
        mouseSensitivity = 0f;
        clampAngle = 0f;
    }
}
