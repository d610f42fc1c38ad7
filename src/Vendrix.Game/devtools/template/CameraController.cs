using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using EngineInput = Vendrix.Engine.Input.Input;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.Template;

/// <summary>
/// A follow camera on the object tagged "Player": it eases toward the target plus an offset that Q and E orbit, F
/// stops and resumes the following, and it always looks at the target. The offset starts as the start point itself
/// (the target raised and moved back), so it is a true offset only for a target starting at the origin.
/// </summary>
public class CameraController : Behaviour
{
    public const string TargetTag = "Player";

    public GameObject? cameraTarget;
    public float rotateSpeed;
    public float rotate;
    public float offsetDistance;
    public float offsetHeight;
    public float smoothing;
    public Vector3 offset;
    public bool following = true;
    public Vector3 lastPosition;

    public override void Start()
    {
        cameraTarget = GameObject.FindWithTag(TargetTag);
        if (!cameraTarget) return;
        var p = cameraTarget!.transform.position;
        lastPosition = new Vector3(p.x, p.y + offsetHeight, p.z - offsetDistance);
        offset = lastPosition;
    }

    public override void Update()
    {
        if (!cameraTarget) return;
        if (EngineInput.GetKeyDown(KeyCode.F)) following = !following;
        rotate = EngineInput.GetKey(KeyCode.Q) ? -1f : EngineInput.GetKey(KeyCode.E) ? 1f : 0f;
        var target = cameraTarget!.transform.position;
        if (following)
        {
            offset = Quaternion.AngleAxis(rotate * rotateSpeed, Vector3.up) * offset;
            var t = smoothing * EngineTime.deltaTime;
            var aim = target + offset;
            transform.position = new Vector3(Mathf.Lerp(lastPosition.x, aim.x, t), Mathf.Lerp(lastPosition.y, aim.y, t), Mathf.Lerp(lastPosition.z, aim.z, t));
        }
        else transform.position = lastPosition;
        transform.LookAt(target);
    }

    public override void LateUpdate() => lastPosition = transform.position;
}
