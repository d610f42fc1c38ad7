/*
 * Drives one fighter in the skirmish benchmark. Update picks the nearest foe, steers the agent
 * towards it and, once the distance check passes, stops and strikes on a timer. A strike pushes
 * the target and calls its Hit, which counts deaths and returns the unit to its spawn. The reach
 * trigger does not steer the fight: its callbacks only feed the Enters and StayTime counters.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using Vendrix.Engine.Physics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Bench;

/// <summary>
/// A bench fighter: walks at the nearest foe, stops in reach and strikes once a second with a small knock-back,
/// and on death goes back to its spawn with its reach trigger switched off and on (so it enters anew).
/// </summary>
internal sealed class SkirmishUnit : Behaviour
{
    public const float Reach = 1.6f;

    public NavAgent Agent = null!;
    public SphereCollider ReachArea = null!;
    public List<SkirmishUnit> Foes = null!;
    public Vector3 Spawn;
    public int Enters;
    public float StayTime;
    public int Deaths;

    SkirmishUnit? _target;
    float _retarget;
    float _swing;
    int _hp = 5;

    public override void Update()
    {
        var dt = EngineTime.deltaTime;
        _retarget -= dt;
        // The timer starts at zero, so the first Update picks a target at once. After that the
        // choice is renewed every half second, or sooner if the target is gone.
        if (_retarget <= 0f || !_target)
        {
            _retarget = 0.5f;
            _target = Nearest();
        }
        if (!_target) return;
        var target = _target!;
        var here = transform.position;
        var there = target.transform.position;
        // Compares squared lengths, 1.6 * 1.6 = 2.56, which spares a square root per unit and
        // frame.
        if ((there - here).sqrMagnitude > Reach * Reach)
        {
            Agent.isStopped = false;
            Agent.destination = there;
            return;
        }
        Agent.isStopped = true;
        // Time builds up only within reach and is kept when the foe moves out, so a swing may
        // resume part-way.
        _swing += dt;
        if (_swing < 1f) return;
        _swing = 0f;
        var push = there - here;
        push.y = 0f;
        // The push is flat, and skipped when both stand on the same spot and there is no direction
        // to normalise.
        if (push.sqrMagnitude > 1e-6f) target.transform.position = there + push.normalized * 0.3f;
        target.Hit();
    }

    void Hit()
    {
        // The fifth hit kills; health is refilled at once, so the unit object lives on and the
        // team never shrinks.
        if (--_hp > 0) return;
        _hp = 5;
        Deaths++;
        ReachArea.enabled = false;
        Agent.Warp(Spawn);
        ReachArea.enabled = true;
    }

    /// <summary>
    /// On equal distances the earlier foe in the list wins; an empty list gives null, and Update
    /// then does nothing.
    /// </summary>
    SkirmishUnit? Nearest()
    {
        SkirmishUnit? best = null;
        var bestD = float.PositiveInfinity;
        var here = transform.position;
        foreach (var f in Foes)
        {
            var d = (f.transform.position - here).sqrMagnitude;
            if (d < bestD)
            {
                bestD = d;
                best = f;
            }
        }
        return best;
    }

    public void ReachEntered(Collider other) => Enters++;

    public void InReach(Collider other) => StayTime += EngineTime.deltaTime;
}
