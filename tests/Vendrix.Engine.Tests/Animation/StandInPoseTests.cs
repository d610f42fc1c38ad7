/*
 * Checks the motion that animators add to a transform according to the clip's name. The motion is
 * present only within a frame: it is on when LateUpdate runs and gone again when Step returns. The
 * tests therefore read PoseProbe for the pose with motion and the transform itself for the pose
 * without it. The probe's onUpdate plays the part of game code that writes to the same transform
 * during Update.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Animation;

public class StandInPoseTests
{
    /// <summary>Runs game code in Update and reads the watched transform in LateUpdate, after the engine's updates.</summary>
    sealed class PoseProbe : Behaviour
    {
        /// <summary>
        /// Must be set before the first frame, as LateUpdate reads it unchecked; Watch does so.
        /// onUpdate may stay null.
        /// </summary>
        public Transform? watched;
        public Action? onUpdate;
        public Vector3 latePosition;
        public Vector3 lateScale;
        public Vector3 lateEuler;

        public override void Update() => onUpdate?.Invoke();

        public override void LateUpdate()
        {
            latePosition = watched!.localPosition;
            lateScale = watched.localScale;
            lateEuler = watched.localEulerAngles;
        }
    }

    static PoseProbe Watch(Transform watched)
    {
        var probe = new GameObject("probe").AddComponent<PoseProbe>();
        probe.watched = watched;
        return probe;
    }

    [Fact]
    public void An_attack_lunges_the_model_for_the_frame_and_leaves_its_pose_alone_between_frames()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        var model = animator.transform.Find("model")!;
        var probe = Watch(model);
        animator.Play("attack");
        engine.StepSeconds(0.5f);
        // A quarter of the way into the 2 s attack the lunge shows in LateUpdate, while after the
        // frame the model is back at zero. The root never takes part, because the unit has a model
        // child.
        Assert.True(probe.latePosition.z > 0.3f, $"lunge {probe.latePosition}");
        Assert.Equal(Vector3.zero, model.localPosition);
        Assert.Equal(Quaternion.identity, model.localRotation);
        Assert.Equal(Vector3.zero, animator.transform.localPosition);
    }

    [Fact]
    public void The_motion_sits_on_top_of_what_game_code_writes()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        var model = animator.transform.Find("model")!;
        var probe = Watch(model);
        var x = 0f;
        // Writes a new absolute position every frame, so the model must end exactly at the last x
        // written, with the bob visible only to the probe.
        probe.onUpdate = () => model.localPosition = new Vector3(x += 0.1f, 0f, 0f);
        // Keeps the unit in run, whose transition back to idle fires as soon as Move is false.
        animator.SetBool("Move", true);
        animator.Play("run");
        engine.StepSeconds(0.2f);
        Assert.Equal(new Vector3(x, 0f, 0f), model.localPosition);
        Assert.Equal(x, probe.latePosition.x, 5);
        Assert.True(probe.latePosition.y > 0.05f, $"bob {probe.latePosition}");
    }

    /// <summary>
    /// Each punch takes the scale it reads in Update as its resting scale and returns to it. If the
    /// breathing were still in that value, every punch would start from a slightly wrong rest and
    /// the error would add up over the 300 frames.
    /// </summary>
    [Fact]
    public void Repeated_punches_on_a_breathing_model_do_not_drift()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        var model = animator.transform.Find("model")!;
        var probe = Watch(model);
        Sequence? punch = null;
        probe.onUpdate = () =>
        {
            if (punch is not null && punch.IsActive()) return;
            var scale = model.localScale;
            punch = new Sequence().Append(model.ScaleTo(scale * 1.05f, 0.05f)).Append(model.ScaleTo(scale, 0.05f));
        };
        engine.Step(300);
        // No new punch starts from here, and ten frames, about 0.17 s, are enough for the last 0.1
        // s punch to finish.
        probe.onUpdate = null;
        engine.Step(10);
        Assert.Equal(Vector3.one, model.localScale);
        // Shows that the breathing was really on, without which the check above would prove
        // little.
        Assert.NotEqual(1f, probe.lateScale.y);
    }

    [Fact]
    public void Without_a_model_child_the_animator_moves_its_own_transform_and_puts_it_back()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit(withModel: false);
        // A resting place away from the origin shows that the motion is taken off again and the
        // transform is not just reset to zero.
        animator.transform.localPosition = new Vector3(2f, 0f, 5f);
        var probe = Watch(animator.transform);
        animator.Play("death");
        engine.StepSeconds(1f);
        Assert.InRange(probe.lateEuler.z, 80f, 90f);
        Assert.True(probe.lateScale.x < 0.5f, $"shrunk to {probe.lateScale}");
        Assert.Equal(new Vector3(2f, 0f, 5f), animator.transform.localPosition);
        Assert.Equal(Vector3.one, animator.transform.localScale);
    }

    [Fact]
    public void A_disabled_animator_takes_its_motion_off()
    {
        using var engine = AnimatorFixtures.Start();
        var animator = AnimatorFixtures.NewUnit();
        var model = animator.transform.Find("model")!;
        var probe = Watch(model);
        animator.Play("attack");
        engine.StepSeconds(0.5f);
        // Disabling happens in Update, and LateUpdate of the same frame must already see the model
        // at rest.
        probe.onUpdate = () => animator.enabled = false;
        engine.Step();
        Assert.Equal(Vector3.zero, probe.latePosition);
    }

    /// <summary>
    /// Capitals and suffixes do not prevent a match, as Die and Attack10_1 show. A name that
    /// matches nothing gets None: SwordShieldAnim_end shares "anim" with smallcardanim_appear, so
    /// that part does not decide.
    /// </summary>
    public static TheoryData<string, AnimatorMotion> Names => new()
    {
        { "death", AnimatorMotion.Fall },
        { "Die", AnimatorMotion.Fall },
        { "Attack10_1", AnimatorMotion.Lunge },
        { "skill_2", AnimatorMotion.Lunge },
        { "run", AnimatorMotion.Bob },
        { "Move", AnimatorMotion.Bob },
        { "idle", AnimatorMotion.Breathe },
        { "dance1", AnimatorMotion.Hop },
        { "up", AnimatorMotion.Hop },
        { "show", AnimatorMotion.Pulse },
        { "smallcardanim_appear", AnimatorMotion.Pulse },
        { "SwordShieldAnim_end", AnimatorMotion.None },
    };

    [Theory, MemberData(nameof(Names))]
    public void Clips_pick_their_motion_from_their_name(string name, AnimatorMotion motion)
        => Assert.Equal(motion, new AnimationClip(name, 1f).motion);
}
