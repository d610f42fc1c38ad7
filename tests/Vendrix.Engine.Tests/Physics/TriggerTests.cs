/*
 * Checks when trigger enter, stay and exit callbacks arrive, and on which objects. Most tests
 * build a Scene, move or toggle its body, step the engine and compare the logs that TriggerLog
 * keeps on both sides. Entries start with the fixed step's number, so expected strings depend on
 * how many steps have run before, and adding a Step call shifts the numbers after it. Two small
 * behaviours count fixed updates or move an object inside one, to compare with the callbacks.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using static Vendrix.Engine.Tests.Physics.PhysicsFixture;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The area has radius 1 and the body's near face is at x 4.5, so the two are 3.5 apart here.
    /// </summary>
    static readonly Vector3 Outside = new(5, 0, 0);

    /// <summary>A trigger ball "area" at the origin and a box "body" outside it, one fixed step per frame.</summary>
    sealed class Scene : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the engine is up before the first
        /// collider is made.
        /// </summary>
        public readonly TestEngine Engine = TestEngine.Start();
        public readonly SphereCollider Area;
        public readonly BoxCollider Body;
        public readonly TriggerLog AreaLog;
        public readonly TriggerLog BodyLog;

        public Scene()
        {
            // A frame as long as the 0.02 fixed step runs one step, so Step(n) advances the logged
            // step number by n.
            Engine.Dt = 0.02f;
            Area = Sphere(Vector3.zero, 1f, name: "area");
            Area.isTrigger = true;
            Body = Box(Outside, Vector3.one, name: "body");
            AreaLog = TriggerLog.On(Area);
            BodyLog = TriggerLog.On(Body);
        }

        public void MoveBody(Vector3 p) => Body.transform.position = p;

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Step 1 runs with the body outside and logs nothing. It enters at step 2, stays at 3 and 4,
    /// and exits at 5. The entering step gives no stay, and step 6 adds nothing after the exit.
    /// </summary>
    [Fact]
    public void Overlap_runs_enter_then_one_stay_per_step_then_exit_on_both_objects()
    {
        using var s = new Scene();
        s.Engine.Step();
        s.MoveBody(new Vector3(0.5f, 0, 0));
        s.Engine.Step(3);
        s.MoveBody(Outside);
        s.Engine.Step(2);
        Assert.Equal(new[] { "2:enter body", "3:stay body", "4:stay body", "5:exit body" }, s.AreaLog.Events);
        Assert.Equal(new[] { "2:enter area", "3:stay area", "4:stay area", "5:exit area" }, s.BodyLog.Events);
    }

    public enum Toggle
    {
        AreaCollider,
        BodyCollider,
        AreaObject,
        BodyObject,
    }

    /// <summary>
    /// Pairs each toggle with both timings: switched back on before a step has run, or after two
    /// steps off.
    /// </summary>
    public static TheoryData<Toggle, bool> Toggles()
    {
        var data = new TheoryData<Toggle, bool>();
        foreach (var t in Enum.GetValues<Toggle>())
        {
            data.Add(t, false);
            data.Add(t, true);
        }
        return data;
    }

    static void Set(Scene s, Toggle t, bool on)
    {
        switch (t)
        {
            case Toggle.AreaCollider: s.Area.enabled = on; break;
            case Toggle.BodyCollider: s.Body.enabled = on; break;
            case Toggle.AreaObject: s.Area.gameObject.SetActive(on); break;
            default: s.Body.gameObject.SetActive(on); break;
        }
    }

    /// <summary>
    /// Steps 1 and 2 log an enter and a stay, so the re-entry is entry 2 of the log. Off and on
    /// between two steps must still count as a new pair, entering at step 3; with two steps off in
    /// between, it enters at step 5. No exit is sent in either case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Toggles))]
    public void Disabling_drops_the_pair_silently_and_reenabling_enters_exactly_once(Toggle toggle, bool sameFrame)
    {
        using var s = new Scene();
        s.MoveBody(Vector3.zero);
        s.Engine.Step(2);
        Set(s, toggle, false);
        if (!sameFrame) s.Engine.Step(2);
        Set(s, toggle, true);
        s.Engine.Step(3);

        var log = s.AreaLog;
        Assert.Equal(0, log.Count("exit"));
        Assert.Equal(0, s.BodyLog.Count("exit"));
        Assert.Equal(2, s.BodyLog.Count("enter"));
        Assert.Equal(2, log.Count("enter"));
        var reentry = sameFrame ? 3 : 5;
        Assert.Equal($"{reentry}:enter body", log.Events[2]);
        Assert.Equal(new[] { $"{reentry + 1}:stay body", $"{reentry + 2}:stay body" }, log.Events.Skip(3));
    }

    [Fact]
    public void Destroying_one_side_ends_the_pair_without_exit()
    {
        using var s = new Scene();
        s.MoveBody(Vector3.zero);
        s.Engine.Step(2);
        EngineObject.Destroy(s.Body.gameObject);
        s.Engine.Step(3);
        // The destroy lands after the next frame's fixed step, which still sees the body.
        Assert.Equal(new[] { "1:enter body", "2:stay body", "3:stay body" }, s.AreaLog.Events);
    }

    /// <summary>
    /// The first half shows that writing a position raises nothing by itself; the next step does.
    /// The second half moves the body out, which logs the exit as entry 1, then lets a behaviour
    /// move it back during FixedUpdate. The enter, entry 2, must carry that same step's number, so
    /// trigger checks have to run after FixedUpdate.
    /// </summary>
    [Fact]
    public void A_position_write_into_the_area_enters_at_the_next_step_and_a_fixed_update_move_in_the_same_step()
    {
        using var s = new Scene();
        s.Engine.Step();
        s.MoveBody(new Vector3(0, 0, 0.9f));
        Assert.Empty(s.AreaLog.Events);
        s.Engine.Step();
        Assert.Equal(new[] { "2:enter body" }, s.AreaLog.Events);

        s.MoveBody(Outside);
        s.Engine.Step();
        var mover = s.Body.gameObject.AddComponent<FixedMover>();
        mover.Target = Vector3.zero;
        s.Engine.Step(2);
        Assert.Equal(mover.MovedAtStep, int.Parse(s.AreaLog.Events[2].Split(':')[0]));
    }

    sealed class FixedMover : Behaviour
    {
        public Vector3 Target;
        public int MovedAtStep = -1;

        public override void FixedUpdate()
        {
            // Moves once only; -1 means not yet moved, and later calls must not overwrite the
            // recorded step.
            if (MovedAtStep >= 0) return;
            transform.position = Target;
            MovedAtStep = TriggerLog.StepNumber;
        }
    }

    /// <summary>
    /// The rows make frames and fixed steps drift apart: at 1/60 some frames run no step, while
    /// 0.05 averages 2.5 steps a frame. Callbacks must follow the steps, not the frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(0.05f, 1f)]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(0.1f, 2f)]
    public void Stay_comes_once_per_fixed_step_and_sees_the_fixed_delta(float frame, float scale)
    {
        using var s = new Scene();
        s.Engine.Dt = frame;
        EngineTime.timeScale = scale;
        var counter = s.Area.gameObject.AddComponent<FixedCounter>();
        s.MoveBody(Vector3.zero);
        s.Engine.Step(30);

        // Makes sure enough steps ran for the stay count to mean something.
        Assert.True(counter.Steps > 2);
        Assert.Equal(1, s.AreaLog.Count("enter"));
        // The body is inside from the first step, which gives the enter; each later step gives one
        // stay.
        Assert.Equal(counter.Steps - 1, s.AreaLog.Count("stay"));
        var perStep = s.AreaLog.Events.GroupBy(e => e.Split(':')[0]);
        Assert.All(perStep, g => Assert.Single(g));
        // Inside a trigger callback deltaTime must read as the fixed step, whatever the frame
        // length or time scale.
        Assert.All(s.AreaLog.Deltas, d => Assert.Equal(0.02f, d));
    }

    sealed class FixedCounter : Behaviour
    {
        public int Steps;

        public override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Time_scale_zero_runs_no_steps_and_no_notifications()
    {
        using var s = new Scene();
        EngineTime.timeScale = 0f;
        s.MoveBody(Vector3.zero);
        s.Engine.Step(10);
        Assert.Empty(s.AreaLog.Events);
        // The overlap has been there for ten frames unnoticed; the first step after time resumes
        // reports it as a single enter.
        EngineTime.timeScale = 1f;
        s.Engine.Step();
        Assert.Single(s.AreaLog.Events);
    }

    [Fact]
    public void A_receiver_deactivated_by_its_first_enter_gets_nothing_more_that_step()
    {
        using var engine = TestEngine.Start();
        engine.Dt = 0.02f;
        var shot = Sphere(Vector3.zero, 1f, name: "shot");
        shot.isTrigger = true;
        var shotLog = TriggerLog.On(shot);
        // Deactivates the shot while the step's notifications are still going out, so its enter
        // for the second box must be dropped. The two later steps would reveal any stray stay or
        // exit.
        shotLog.AfterEnter = (log, _) => log.gameObject.SetActive(false);
        var first = Box(new Vector3(0.5f, 0, 0), Vector3.one, name: "first");
        var second = Box(new Vector3(-0.5f, 0, 0), Vector3.one, name: "second");
        var firstLog = TriggerLog.On(first);
        var secondLog = TriggerLog.On(second);
        engine.Step(3);

        Assert.Equal(new[] { "1:enter first" }, shotLog.Events);
        // The units are still live receivers, so they hear of the shot; only the shot stops hearing.
        Assert.Equal(new[] { "1:enter shot" }, firstLog.Events);
        Assert.Equal(new[] { "1:enter shot" }, secondLog.Events);
    }

    /// <summary>
    /// The solid boxes overlap between x 0 and 0.5. The sensor spans -0.4 to -0.2, inside its own
    /// object's box but short of b, so its only overlap is with a collider of the same object and
    /// nothing may be raised.
    /// </summary>
    [Fact]
    public void Solid_pairs_and_colliders_of_one_object_raise_nothing_while_trigger_pairs_do()
    {
        using var engine = TestEngine.Start();
        engine.Dt = 0.02f;
        var a = Box(Vector3.zero, Vector3.one, name: "a");
        var b = Box(new Vector3(0.5f, 0, 0), Vector3.one, name: "b");
        var sensor = a.gameObject.AddComponent<SphereCollider>();
        sensor.isTrigger = true;
        sensor.center = new Vector3(-0.3f, 0, 0);
        sensor.radius = 0.1f;
        var logA = TriggerLog.On(a);
        var logB = TriggerLog.On(b);
        engine.Step(2);
        Assert.Empty(logA.Events);
        Assert.Empty(logB.Events);

        // Turning b into a trigger makes its existing overlap with a count, and it starts with an
        // enter.
        b.isTrigger = true;
        var other = Sphere(new Vector3(0.8f, 0, 0), 0.5f, name: "other");
        other.isTrigger = true;
        engine.Step();
        // Sorted because the order of the two enters within a step is not part of what is tested.
        Assert.Equal(new[] { "3:enter other", "3:enter a" }, logB.Events.OrderByDescending(e => e));
    }

    [Fact]
    public void Triggers_follow_parents_moved_and_objects_cloned_into_the_area()
    {
        using var s = new Scene();
        var parent = new GameObject("carrier");
        parent.transform.position = new Vector3(0, 0, 10);
        s.Body.transform.SetParent(parent.transform, false);
        s.Body.transform.localPosition = Vector3.zero;
        s.Engine.Step();
        // Only the parent is written, so the enter shows that the body's world position is taken
        // through its parent.
        parent.transform.position = Vector3.zero;
        s.Engine.Step();
        Assert.Equal(new[] { "2:enter body" }, s.AreaLog.Events);

        var copy = EngineObject.Instantiate(s.Body.gameObject, new Vector3(0.2f, 0, 0), Quaternion.identity);
        // The log reads the name when the callback runs, so the copy must be renamed before the
        // step.
        copy.name = "copy";
        s.Engine.Step();
        Assert.Contains("3:enter copy", s.AreaLog.Events);
    }
}
