/*
 * Runs a claw through throw, return and clean-up. Action counts the wait and calls Shoot, which
 * takes the claw, hooks up its trigger callback and starts the outward tween. A touch or the end
 * of that tween leads to StartPull, which sends the claw back to its starting point while Action
 * carries the caught unit along. Back then returns the claw, finishes the group's logic and
 * restores the animator flag and the hidden object; End cleans up when the group stops earlier.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using EngineObject = Vendrix.Engine.Core.EngineObject;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A claw thrown at a unit after a wait in frame time: it reaches where the unit stood in 0.35 s, catches the
/// first unit of another side it touches and drags it back at 20 u/s, keeping half the claw-to-unit offset. The
/// claw's return ends the group, caught or not.
/// </summary>
public class SkillPart_Hook : SkillPartBase
{
    public const string ClawName = "Crab_Pliers";
    public const string ClawResource = "Prefab/" + ClawName;
    public const string PulledBool = "Pulled";

    /// <summary>
    /// The unit aimed at; the one actually caught is pullTarget, which may be another.
    /// </summary>
    public Unit? target;
    public Unit? pullTarget;
    public float shotTime;
    public float timing;
    public bool shoted;
    public GameObject? fx;
    public Vector3 offset;
    public float shotSpeed = 20f;
    /// <summary>
    /// Sets the flight time together with shotSpeed, 7 / 20 = 0.35 s, and does not limit the
    /// distance: a target further away makes the claw fly faster.
    /// </summary>
    public float maxLength = 7f;
    public GameObject? hideObj;
    public Vector3 shotPointPos;
    public bool pulling;
    Tween? clawTween;


    public SkillPart_Hook(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Unit? target, float shotTime, GameObject? hideObj)
        : base(_belongGroup, condition)
    {
        this.target = target;
        this.shotTime = shotTime;
        this.hideObj = hideObj;
    }

    public override void Start()
    {
        timing = 0f;
        shoted = false;
        pulling = false;
    }

    public override void Action()
    {
        if (!shoted)
        {
            timing += FrameTime;
            if (timing > shotTime) Shoot();
        }
        // Runs each tick of the return. After a miss pullTarget is null, so the claw comes back
        // alone.
        if (pulling && pullTarget != null && fx != null) pullTarget.transform.position = fx.transform.position + offset;
    }

    void Shoot()
    {
        // Set before anything can return early, so the throw is attempted only once.
        shoted = true;
        var caster = Caster;
        if (caster == null) return;
        if (target != null)
        {
            var look = target.transform.position - caster.transform.position;
            look.y = 0f;
            if (look.sqrMagnitude > 0f) caster.transform.rotation = Quaternion.LookRotation(look);
        }
        var template = Resources.Load<GameObject>(ClawResource);
        if (template == null)
        {
            DebugGame.LogError("缺乏资源" + ClawResource);
            // With no claw to fly, this goes straight through Back, so the group still finishes.
            StartPull(null);
            return;
        }
        var claw = TakeClaw(template);
        fx = claw;
        var t = claw.transform;
        var shot = caster.shotPoint != null ? caster.shotPoint : caster.transform;
        t.SetParent(shot, false);
        t.localPosition = Vector3.zero;
        t.localEulerAngles = Vector3.zero;
        // A pooled claw may already carry the relay, so it is reused and only its callback is
        // replaced.
        var relay = claw.GetComponent<TriggerMono>();
        if (relay == null) relay = claw.AddComponent<TriggerMono>();
        relay.OnTriggerEnterCallback = OnClawTouch;
        caster.SetBool(PulledBool, false);
        // Parenting to the shot point gave the claw its starting place; detaching with the world
        // pose kept stops it from following the caster during the flight.
        t.SetParent(null, true);
        t.localEulerAngles = caster.transform.localEulerAngles;
        Tween.Kill(t);
        var aim = target != null ? target.transform.position : t.position;
        clawTween = Owned(t.MoveTo(aim, maxLength / shotSpeed).OnComplete(Reached)).SetEase(Ease.Linear);
        if (hideObj != null) hideObj.SetActive(false);
        // The return goes to this fixed point, even if the caster has moved since the throw.
        shotPointPos = t.position;
    }

    void OnClawTouch(Collider other)
    {
        // Touches count only on the way out, so the first catch stands and the returning claw
        // picks up nobody else.
        if (!shoted || pulling || partState == SkillPartState.End) return;
        var unit = other.GetComponent<Unit>();
        if (unit == null) unit = other.GetComponentInParent<Unit>();
        var caster = Caster;
        // A dead unit or one of the caster's own type is ignored and the claw flies on.
        if (unit == null || unit.Dead || caster == null || unit.UnitType == caster.UnitType) return;
        StartPull(unit);
    }

    void StartPull(Unit? caught)
    {
        // A touch and the end of the outward flight can both arrive here; the first one decides.
        if (pulling) return;
        pullTarget = caught;
        timing = 0f;
        pulling = true;
        if (fx == null)
        {
            Back();
            return;
        }
        var t = fx.transform;
        // A unit 1 away from the claw is held 0.5 away, so it jumps half the gap towards the claw
        // on the next pull tick.
        offset = caught == null ? Vector3.zero : (caught.transform.position - t.position) * 0.5f;
        if (clawTween != null && clawTween.IsActive()) clawTween.Kill();
        // The time follows the distance actually flown, so the return keeps its speed: 5 units
        // take 0.25 s.
        var time = Vector3.Distance(t.position, shotPointPos) / shotSpeed;
        clawTween = Owned(t.MoveTo(shotPointPos, time).OnComplete(Back)).SetEase(Ease.Linear);
    }

    void Reached() => StartPull(null);

    // The claw comes from the fight's pool and goes back to it (a copy of its own without a pool), so a hook thrown
    // again and again copies nothing.
    bool clawLent;

    GameObject TakeClaw(GameObject template)
    {
        var pool = GamePool.Ins;
        var lent = pool == null ? null : pool.GetGO(ClawName, true, GamePool.PoolType.Prefab);
        // Remembers where the claw came from, because DropClaw must recycle a lent one and destroy
        // a copy.
        clawLent = lent != null;
        return lent != null ? lent : EngineObject.Instantiate(template);
    }

    void DropClaw()
    {
        var claw = fx;
        // Cleared first, so a second call finds nothing to give back.
        fx = null;
        if (claw == null) return;
        var relay = claw.GetComponent<TriggerMono>();
        // The relay stays on the pooled claw; a callback left on it would keep calling this part
        // during a later use.
        if (relay != null) relay.OnTriggerEnterCallback = null;
        var pool = GamePool.Ins;
        if (clawLent && pool != null) pool.RecycleGO(claw.name, claw.transform, false);
        else EngineObject.Destroy(claw);
    }

    void Back()
    {
        // The claw goes before the broadcast, so if the finish leads to End, that finds no claw
        // left to drop.
        DropClaw();
        pulling = false;
        Broadcast(SkillGroupBase.LogicFinishKey);
        var caster = Caster;
        if (caster != null && !caster.Dead) caster.SetBool(PulledBool, true);
        if (hideObj != null) hideObj.SetActive(true);
    }

    // The claw never outlives its group: a group ended early takes it away mid-flight.
    public override void End()
    {
        base.End();
        if (clawTween != null && clawTween.IsActive()) clawTween.Kill();
        // A claw still held means Back has not run, so the hidden object is shown again here.
        if (fx != null)
        {
            DropClaw();
            if (hideObj != null) hideObj.SetActive(true);
        }
        pulling = false;
    }
}
