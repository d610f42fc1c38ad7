/*
 * Steers an object by turning it a little each frame and moving it along its own forward
 * direction. Update picks a point above the target and compares the distance with size: farther
 * out it turns towards that point, nearer it sometimes lets ApplyRules choose heading and speed
 * from neighbours. Members find each other through the static objs list, which Awake joins and
 * OnDestroy leaves.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>
/// One member of a loose flock around a target: it heads for a point above the target, and once there it
/// wanders, now and then steering by its near neighbours (their centre, keeping apart, their mean speed).
/// </summary>
public sealed class FlockEntity : Behaviour
{
    /// <summary>Every flock member alive.</summary>
    public static List<FlockEntity>? objs;

    public float size = 2f;
    public float offsetY = 1f;
    public float rotationX = 45f;
    public float moveSpeed = 10f;
    public float rotationSpeed = 4f;
    public float nearDistance = 2f;
    public Transform? target;
    public bool turning;
    public Vector3 followPos;
    public float _temprotationX = 45f;

    public override void Awake() => (objs ??= new List<FlockEntity>()).Add(this);

    public override void OnDestroy()
    {
        if (objs != null) objs.Remove(this);
    }

    public void Set(Transform follow)
    {
        target = follow;
        offsetY = EngineRandom.Range(0.5f, 1f);
    }

    public override void Update()
    {
        if (!target) return;
        var dt = EngineTime.deltaTime;
        followPos = target!.position + Vector3.up * offsetY;
        if (EngineRandom.Range(0, 100) < 50) followPos += Vector3.up * EngineRandom.Range(0f, size);
        var position = transform.position;
        turning = Vector3.Distance(position, followPos) >= size;
        if (turning)
        {
            // The tilt bends the approach off the straight line; its angle was last drawn while
            // the member was within size of its point, so it holds steady during one approach.
            var tilted = Quaternion.AngleAxis(_temprotationX, Vector3.right) * (followPos - position);
            TurnTowards(tilted, dt);
        }
        else
        {
            _temprotationX = RandomTool.Range(0f, rotationX);
            if (EngineRandom.Range(0, 5) == 0) ApplyRules(dt);
        }
        // Runs in both branches, so a member with a target keeps moving and steering changes only
        // its heading.
        transform.position += transform.forward * (moveSpeed * dt);
    }

    void ApplyRules(float dt)
    {
        var position = transform.position;
        var centre = followPos;
        var avoid = followPos;
        var speed = 0.1f;
        var n = 0;
        if (objs != null)
        {
            foreach (var other in objs)
            {
                if (!other || other == this) continue;
                var at = other.transform.position;
                if (Vector3.Distance(at, position) > nearDistance) continue;
                n++;
                centre += at;
                avoid += position - at;
                speed += other.moveSpeed;
            }
        }
        if (n == 0) return;
        // The new speed persists after this frame and feeds the neighbours' own averages. One
        // neighbour at 10 gives (0.1 + 10) / 1 = 10.1.
        moveSpeed = speed / n;
        var direction = centre / n + (followPos - position) + avoid - position;
        TurnTowards(direction, dt);
    }

    internal static void ResetForTests() => objs = null;

    void TurnTowards(Vector3 direction, float dt)
    {
        // A zero vector gives no heading to look along, so the current rotation is kept.
        if (direction == Vector3.zero) return;
        // At rotationSpeed 4 and a 0.02 s frame this covers 0.08 of the remaining turn.
        transform.rotation = Quaternion.Slerp(transform.rotation, Quaternion.LookRotation(direction), rotationSpeed * dt);
    }
}
