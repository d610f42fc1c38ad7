/*
 * Tests the aiming part and the effect part inside a running cast. Cast builds the units, an
 * entity and one group from the given part factories, then registers the entity with the caster so
 * that Engine.Step drives it. Each test then moves units or steps the engine and reads the
 * resulting transforms.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;

namespace Vendrix.Game.Tests.Skills.Parts;

/// <summary>The aim's vertical-only turn and frame-time window, and where an effect is placed.</summary>
public class AimAndEffectPartTests : SkillFixture
{
    public AimAndEffectPartTests() => Rows(Ranged(1002));

    (Unit caster, Unit target, SkillGroupBase group, SkillEntityBase entity) Cast(params Func<SkillGroupBase, SkillPartBase>[] parts)
    {
        var caster = Fighter("caster", UnitType.Player, Vector3.zero);
        // Placed 4 higher than the caster, so an aim that did not ignore height would tilt it.
        var target = Fighter("target", UnitType.Enemy, new Vector3(3f, 4f, 3f));
        var entity = new SkillEntityBase(1002);
        // The group comes first because every part factory takes it as an argument.
        var group = BasicAttacks.NewGroup(entity, caster, target);
        BasicAttacks.Finish(entity, group, parts.Select(p => p(group)).ToList());
        // Nothing here updates the entity directly; being in this list is what lets the engine's
        // steps run it.
        caster.skillComponent!.runningEntityList.Add(entity);
        return (caster, target, group, entity);
    }

    /// <summary>
    /// The target at (3, 4, 3) gives a yaw of 45 degrees, and at (-3, 0, 3) one of 315. After 22
    /// steps the 0.3 window is over, so moving the target to (3, 0, 0), a yaw of 90, no longer
    /// turns the caster.
    /// </summary>
    [Fact]
    public void The_aim_turns_about_the_vertical_only_and_keeps_turning_for_its_window_of_frame_time_even_when_slowed()
    {
        var (caster, target, _, _) = Cast(g => new SkillPart_AimUnit(g, BasicAttacks.Always(), true, 0.3f, false));
        caster.SpeedDownValue = 0.5f;
        Engine.Step(2);
        Assert.Equal(0f, caster.transform.forward.y, 4);
        Assert.Equal(45f, caster.transform.eulerAngles.y, 1);

        target.transform.position = new Vector3(-3f, 0f, 3f);
        Engine.Step(5);
        Assert.Equal(315f, caster.transform.eulerAngles.y, 1);
        Engine.Step(15);
        target.transform.position = new Vector3(3f, 0f, 0f);
        Engine.Step(5);
        Assert.Equal(315f, caster.transform.eulerAngles.y, 1);
    }

    // (shot point, explicit point, parented) -> where the effect ends up, for a caster at (2, 0, 0) facing +x
    public static TheoryData<bool, bool, bool, Vector3> Placements => new()
    {
        { false, false, false, new Vector3(2f, 0.3f, 0f) },
        { true, false, false, new Vector3(2f, 1f, 0f) },
        { false, true, false, new Vector3(5f, 0.3f, 5f) },
        { true, true, false, new Vector3(5f, 0f, 5f) },
        { false, false, true, new Vector3(2f, 0.5f, 0f) },
    };

    /// <summary>
    /// Without the shot point the effect is raised 0.3 above the feet or the given point. The shot
    /// point lifts it to 1 at the caster, but with an explicit point it stays at that point's own
    /// height. A parented effect takes only its offset.
    /// </summary>
    [Theory, MemberData(nameof(Placements))]
    public void An_effect_stands_at_the_feet_raised_the_shot_point_or_its_point_and_a_parented_one_at_its_offset(bool shot, bool point, bool parented, Vector3 expected)
    {
        var (caster, _, group, _) = Cast(g => new SkillPart_CreateFx(g, BasicAttacks.Always(), point)
        {
            fxName = "Fx_Bolt",
            UseShotPoint = shot,
            tarPos = new Vector3(5f, 0f, 5f),
            needAddToPlayer = parented,
            fxOffsetPos = parented ? new Vector3(0f, 0.5f, 0f) : Vector3.zero,
        });
        // The caster is moved after the part is built and before the first step, so the expected
        // positions hold only if the place is read when the effect is created.
        caster.transform.position = new Vector3(2f, 0f, 0f);
        caster.transform.rotation = Quaternion.LookRotation(Vector3.right);
        Engine.Step();

        var fx = group.FxGo!.transform;
        Assert.Equal(expected.x, fx.position.x, 3);
        Assert.Equal(expected.y, fx.position.y, 3);
        Assert.Equal(expected.z, fx.position.z, 3);
        Assert.Equal(parented, fx.parent == caster.transform);
    }
}
