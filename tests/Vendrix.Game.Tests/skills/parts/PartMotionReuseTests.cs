using System.Text;
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Game.Tests.Skills.Special;

namespace Vendrix.Game.Tests.Skills.Parts;

/// <summary>
/// Parts that move the caster, their effect or a thrown claw, or fade their effect, keep their tweens and aim them
/// again at each cast: a part set up again after a different cast must play exactly as a new part does, and nothing
/// of the earlier cast may reach the new one.
/// </summary>
public class PartMotionReuseTests : SpecialFixture
{
    const int Row = 900;
    const int Frames = 110;
    const int Seed = 11;
    const string Tint = "_TintColor";
    static readonly Vector3 CasterAt = Vector3.zero;
    static readonly Vector3 TargetAt = new(0f, 0f, 7f);

    public PartMotionReuseTests() => Rows(Ranged(Row, speed: 10f));

    /// <summary>A part kind: makes a part for the first shape or the second (handed the earlier cast's part, which it never takes); and whether it moves an effect.</summary>
    public sealed record Kind(string Name, bool MovesEffect, Func<SkillGroupBase, SkillPartBase?, bool, SkillPartBase> Make)
    {
        public override string ToString() => Name;
    }

    static SkillPartBase Lob(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var part = new SkillPart_FlyFollow(g, Always(), FlyMode.JumpFly, 10f);
        part.needLogicEnd = false;
        if (!second)
        {
            part.jumpPower = 5f;
            part.jumpTime = 0.8f;
            part.tweenerEase = Ease.InQuad;
        }
        return part;
    }

    static SkillPartBase EffectJump(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var (to, time, height) = second ? (new Vector3(3f, 0f, 0f), 0.5f, 4f) : (new Vector3(-2f, 0f, 1f), 0.3f, 2f);
        return new SkillPart_DoJump(g, Always(), to, time, height, true);
    }

    static SkillPartBase ThereAndBack(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var (to, time) = second ? (new Vector3(4f, 0f, 1f), 0.4f) : (new Vector3(-3f, 0f, 2f), 0.3f);
        return new SkillPart_FlyFollow(g, Always(), FlyMode.PingPongFly, to, time);
    }

    static SkillPartBase CasterJump(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var (to, time, height) = second ? (new Vector3(2f, 0f, 4f), 0.6f, 3f) : (new Vector3(-1f, 0f, -2f), 0.4f, 1f);
        return new SkillPart_DoUnitJump(g, Always(), to, time, height, true);
    }

    static SkillPartBase Dash(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var delay = second ? 0f : 0.2f;
        return new SkillPart_NormalMove(g, Always(), delay, !second);
    }

    static SkillPartBase MoveToPoint(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var (to, time, delay) = second ? (new Vector3(2f, 0f, 3f), 0.4f, 0.1f) : (new Vector3(0f, 0f, -4f), 0.8f, 0.3f);
        return new SkillPart_NormalMove(g, Always(), to, time, delay);
    }

    static SkillPartBase Leap(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var (to, unitTarget) = second ? (Vector3.zero, true) : (new Vector3(-3f, 0f, 0f), false);
        return new SkillPart_KingMove(g, Always(), to, unitTarget);
    }

    static SkillPartBase Arrow(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var (to, time, height) = second ? (new Vector3(2f, -0.5f, 5f), 1f, 5f) : (new Vector3(-3f, 0f, 2f), 0.6f, 2f);
        return new SkillPart_ArrowJumpShot(g, Always(), to, time, height);
    }

    static Func<SkillGroupBase, SkillPartBase?, bool, SkillPartBase> Fade(string colorName) => (g, kept, second) =>
    {
        var (from, time, delay) = second ? (new Color(1f, 1f, 1f, 1f), 0.5f, 0.6f) : (new Color(1f, 0.4f, 0.2f, 0.8f), 0.3f, 0.2f);
        var part = new SkillPart_FadeMaterial(g, Always(), from, time, delay, colorName);
        part.EndAll = second;
        return part;
    };

    static SkillPartBase Hook(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        var shotTime = second ? 0.1f : 0.25f;
        return new SkillPart_Hook(g, Always(), g.TarUnit, shotTime, null);
    }

    public static TheoryData<Kind> Kinds() => new()
    {
        new Kind("lob", true, Lob),
        new Kind("effect jump", true, EffectJump),
        new Kind("there and back", true, ThereAndBack),
        new Kind("dash", false, Dash),
        new Kind("move to a point", false, MoveToPoint),
        new Kind("leap", false, Leap),
        new Kind("caster jump", false, CasterJump),
        new Kind("arrow", true, Arrow),
        new Kind("fade of the main colour", true, Fade("")),
        new Kind("fade of a named colour", true, Fade(Tint)),
        new Kind("hook", false, Hook),
    };

    (Unit caster, Unit target) Stage()
    {
        var caster = Fighter("c", UnitType.Player, CasterAt);
        var target = Fighter("t", UnitType.Enemy, TargetAt);
        return (caster, target);
    }

    void Restage(Unit caster, Unit target)
    {
        caster.transform.position = CasterAt;
        caster.transform.rotation = Quaternion.identity;
        target.transform.position = TargetAt;
    }

    /// <summary>A cast of one group: an effect for the effect movers, then the part.</summary>
    (SkillEntityBase cast, SkillGroupBase group, SkillPart_CreateFx? fx) Cast(Kind kind, Unit caster, Unit target, SkillPartBase? kept, bool second, Action<SkillPartBase> made)
    {
        SkillPart_CreateFx? fx = null;
        var (cast, group) = Compose(Row, kind.MovesEffect ? null : caster, target, g =>
        {
            var part = kind.Make(g, kept, second);
            made(part);
            if (!kind.MovesEffect) return new[] { part };
            fx = new SkillPart_CreateFx(g, Always(), true) { fxName = "Fx_Bolt", LiveTime = 5f, needLogicFinish = false };
            return new[] { fx, part };
        });
        return (cast, group, fx);
    }

    /// <summary>
    /// What moves, frame by frame: the caster, the target, the effect (place, turn, colours), a claw, the part's
    /// state and the group's end. Each traced cast draws from the same seed (an arrow's landing tilt is drawn).
    /// </summary>
    string Trace(SkillEntityBase cast, SkillGroupBase group, SkillPart_CreateFx? fx, Unit caster, SkillPartBase part, Action<int>? after = null)
    {
        var trace = new StringBuilder();
        var target = group.TarUnit;
        for (var i = 0; i < Frames; i++)
        {
            Frame(cast);
            if (after != null) after(i + 1);
            Append(trace, caster.transform.position);
            if (target != null) Append(trace.Append(" target "), target.transform.position);
            if (fx != null && fx.effectGo != null) trace.Append(" fx ").Append(Look(fx.effectGo));
            if (part is SkillPart_Hook hook && hook.fx != null) Append(trace.Append(" claw "), hook.fx.transform.position);
            trace.Append(' ').Append(part.partState).Append(group.isEnd ? " end" : "").Append('\n');
        }
        return trace.ToString();
    }

    static void Append(StringBuilder trace, Vector3 v)
        => trace.Append(v.x.ToString("R")).Append(',').Append(v.y.ToString("R")).Append(',').Append(v.z.ToString("R"));

    /// <summary>An effect's place, turn and the colours of its first mesh's material.</summary>
    static string Look(Vendrix.Engine.Core.GameObject go)
    {
        var trace = new StringBuilder();
        Append(trace, go.transform.position);
        var r = go.transform.rotation;
        trace.Append(" turn ").Append(r.x.ToString("R")).Append(',').Append(r.y.ToString("R")).Append(',').Append(r.z.ToString("R"))
            .Append(',').Append(r.w.ToString("R"));
        Append(trace.Append(" scale "), go.transform.localScale);
        var mesh = go.GetComponentInChildren<Vendrix.Engine.Rendering.MeshRenderer>(true);
        if (mesh != null && mesh.material != null) trace.Append(" colour ").Append(mesh.material.color).Append(" tint ").Append(mesh.material.GetColor(Tint));
        return trace.ToString();
    }

    string FreshTrace(Kind kind, Unit caster, Unit target)
    {
        SkillPartBase? part = null;
        EngineRandom.InitState(Seed);
        var (cast, group, fx) = Cast(kind, caster, target, null, true, p => part = p);
        return Trace(cast, group, fx, caster, part!);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_part_cast_after_another_cast_moves_as_a_first_part(Kind kind)
    {
        var (caster, target) = Stage();
        var fresh = FreshTrace(kind, caster, target);

        Restage(caster, target);
        SkillPartBase? part = null;
        var (first, _, _) = Cast(kind, caster, target, null, false, p => part = p);
        Run(Frames * Dt, first);
        Restage(caster, target);
        EngineRandom.InitState(Seed);
        var (second, group, fx) = Cast(kind, caster, target, part, true, p => part = p);

        Assert.Equal(fresh, Trace(second, group, fx, caster, part!));
    }

    /// <summary>
    /// The effect of the earlier cast is still in the air (or still to fade) when the part is cast again: that
    /// flight or fade goes on as it would alone (turning along its path, fading its own material), and its end must
    /// not end the new cast (which plays its own effect as a new part would). An earlier arrow lands and sticks with a
    /// tilt of its own drawn then, so the new arrow's draw comes after it: the arrow is not compared here.
    /// </summary>
    public static TheoryData<Kind> EffectKinds() => new()
    {
        new Kind("lob", true, Lob),
        new Kind("effect jump", true, EffectJump),
        new Kind("there and back", true, ThereAndBack),
        new Kind("fade of the main colour", true, Fade("")),
        new Kind("fade of a named colour", true, Fade(Tint)),
    };

    [Theory]
    [MemberData(nameof(EffectKinds))]
    public void A_part_cast_while_the_last_casts_flight_is_in_the_air_moves_its_new_effect_as_a_first_part(Kind kind)
    {
        const int Overlap = 8;
        var (caster, target) = Stage();
        var fresh = FreshTrace(kind, caster, target);
        Restage(caster, target);
        var (lone, _, loneFx) = Cast(kind, caster, target, null, false, _ => { });
        Run(6 * Dt, lone);
        Restage(caster, target);
        Run(Overlap * Dt);
        var alone = Look(loneFx!.effectGo!);
        // played out, so nothing of it still runs on the effect the pool lends next
        Run(Frames * Dt);
        lone.EneityEnd();
        Frame();

        Restage(caster, target);
        SkillPartBase? part = null;
        var (first, _, firstFx) = Cast(kind, caster, target, null, false, p => part = p);
        Run(6 * Dt, first);
        var inAir = firstFx!.effectGo!;
        var midway = Look(inAir);
        Restage(caster, target);
        EngineRandom.InitState(Seed);
        var (second, group, fx) = Cast(kind, caster, target, part, true, p => part = p);
        var overlapped = "";

        Assert.Equal(fresh, Trace(second, group, fx, caster, part!, frame =>
        {
            if (frame == Overlap) overlapped = Look(inAir);
        }));
        Assert.Equal(alone, overlapped);
        Assert.NotEqual(midway, overlapped);
    }

    /// <summary>
    /// The earlier cast was ended from outside mid-way (a claw out or pulling, an arrow in the air):
    /// what it left running must play nothing of the new cast, which plays as a new part's.
    /// </summary>
    public static TheoryData<Kind, float> CutShort() => new()
    {
        { new Kind("hook", false, Hook), 0.3f },
        { new Kind("hook", false, Hook), 0.75f },
        { new Kind("arrow", true, Arrow), 0.3f },
    };

    [Theory]
    [MemberData(nameof(CutShort))]
    public void A_part_cast_after_a_cast_cut_short_plays_as_a_first_part_and_the_cut_leaves_nothing_running(Kind kind, float cutAt)
    {
        var (caster, target) = Stage();
        var fresh = FreshTrace(kind, caster, target);

        Restage(caster, target);
        SkillPartBase? part = null;
        var (first, _, _) = Cast(kind, caster, target, null, false, p => part = p);
        Run(cutAt, first);
        first.EneityEnd();
        Assert.False(first.Owned.Running);
        Frame();
        Restage(caster, target);
        EngineRandom.InitState(Seed);
        var (second, group, fx) = Cast(kind, caster, target, part, true, p => part = p);

        Assert.Equal(fresh, Trace(second, group, fx, caster, part!));
    }

    /// <summary>
    /// A fade outlives its group, but once its cast was cut short and its effect went back to the pool and was lent
    /// to the next cast, that effect's colours are the new cast's: the old fade, still under way, writes no more.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(Tint)]
    public void A_fade_whose_cast_was_cut_short_writes_nothing_on_its_effect_once_another_cast_has_it(string colorName)
    {
        var kind = new Kind("fade", true, Fade(colorName));
        var (caster, target) = Stage();
        SkillPartBase? part = null;
        var (first, _, firstFx) = Cast(kind, caster, target, null, false, p => part = p);
        Run(0.3f, first);
        var effect = firstFx!.effectGo!;
        var material = effect.GetComponentInChildren<Vendrix.Engine.Rendering.MeshRenderer>(true)!.material!;
        var midway = (material.color, material.GetColor(Tint));
        first.EneityEnd();
        Frame();
        Assert.True(Back(effect));

        var (second, _, fx) = Cast(kind, caster, target, part, true, p => part = p);
        // the new cast's fade has begun: it set its start colour and waits out its delay
        Until(() => ((SkillPart_FadeMaterial)part!).mainTweener != null, second);
        Assert.Same(effect, fx!.effectGo);
        var green = new Color(0f, 1f, 0f, 1f);
        material.color = green;
        material.SetColor(Tint, green);
        Run(0.3f, second);

        Assert.Equal((green, green), (material.color, material.GetColor(Tint)));
        Assert.NotEqual(midway, (green, green));
    }

    static (Color, Color) Colours(Vendrix.Engine.Core.GameObject go)
    {
        var material = go.GetComponentInChildren<Vendrix.Engine.Rendering.MeshRenderer>(true)!.material!;
        return (material.color, material.GetColor(Tint));
    }

    /// <summary>
    /// A fade cut short leaves its effect half faded: lent again by the pool, the effect has a new copy's colours,
    /// and keeps them though the old fade is still under way.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(Tint)]
    public void An_effect_whose_fade_was_cut_short_is_lent_again_looking_as_a_new_copy(string colorName)
    {
        var kind = new Kind("fade", true, Fade(colorName));
        var (caster, target) = Stage();
        var newCopy = Vendrix.Skills.Colliders.SkillFx.Take("Fx_Bolt", true)!;
        var (first, _, firstFx) = Cast(kind, caster, target, null, false, _ => { });
        Run(0.3f, first);
        var effect = firstFx!.effectGo!;
        Assert.NotSame(newCopy, effect);
        Assert.NotEqual(Colours(newCopy), Colours(effect));
        first.EneityEnd();

        Frame();
        Frame();
        Assert.True(Back(effect));
        Assert.Same(effect, Vendrix.Skills.Colliders.SkillFx.Take("Fx_Bolt", true));
        Assert.Equal(Colours(newCopy), Colours(effect));
        Run(0.3f);
        Assert.Equal(Colours(newCopy), Colours(effect));
    }

    /// <summary>
    /// An arrow's cast cut short while it wobbles in the ground: back in the pool it rests as the wobble would have
    /// left it, and once lent again nothing of that wobble turns it.
    /// </summary>
    [Fact]
    public void An_arrow_cut_short_while_it_wobbles_goes_back_at_rest_and_is_not_turned_once_lent_again()
    {
        var kind = new Kind("arrow", true, Arrow);
        var (caster, target) = Stage();
        EngineRandom.InitState(Seed);
        var (lone, _, loneFx) = Cast(kind, caster, target, null, false, _ => { });
        Run(0.7f + SkillPart_ArrowJumpShot.WobbleTime, lone);
        var rest = loneFx!.effectGo!.transform.rotation;
        lone.EneityEnd();
        Frame();

        Restage(caster, target);
        EngineRandom.InitState(Seed);
        var (first, _, firstFx) = Cast(kind, caster, target, null, false, _ => { });
        Run(0.7f, first);
        var arrow = firstFx!.effectGo!;
        Assert.NotEqual(rest, arrow.transform.rotation);
        first.EneityEnd();
        Frame();
        Assert.True(Back(arrow));
        Assert.Equal(rest, arrow.transform.rotation);

        Assert.Same(arrow, Vendrix.Skills.Colliders.SkillFx.Take("Fx_Bolt", true));
        arrow.transform.rotation = Quaternion.identity;
        Run(SkillPart_ArrowJumpShot.WobbleTime);
        Assert.Equal(Quaternion.identity, arrow.transform.rotation);
    }

    /// <summary>A claw goes back to the fight's pool when its cast ends, played out or cut short, and the next throw takes that very claw.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.75f)]
    public void A_thrown_claw_goes_back_to_the_pool_at_its_casts_end_and_the_next_throw_takes_it_again(float cutAt)
    {
        var kind = new Kind("hook", false, Hook);
        var (caster, target) = Stage();
        SkillPartBase? part = null;
        var (first, _, _) = Cast(kind, caster, target, null, false, p => part = p);
        var hook = (SkillPart_Hook)part!;
        Vendrix.Engine.Core.GameObject? claw = null;
        Until(() => (claw = hook.fx) != null, first);
        Run(cutAt > 0f ? cutAt - 0.25f : Frames * Dt, first);
        Assert.Equal(cutAt > 0.5f, hook.pulling);
        if (!first.IsEnd) first.EneityEnd();
        Frame();

        Assert.False(claw!.activeSelf);
        Assert.DoesNotContain(claw, Vendrix.Framework.GamePool.Ins!.RunningFxs);
        Restage(caster, target);
        var (second, _, _) = Cast(kind, caster, target, part, true, p => part = p);
        var next = (SkillPart_Hook)part!;
        Assert.NotSame(hook, next);
        Until(() => next.fx != null, second);
        Assert.Same(claw, next.fx);
    }

    static SkillPartBase DelayedDash(SkillGroupBase g, SkillPartBase? kept, bool second)
    {
        // between frames, so the wall clock starts each dash on the same frame whatever its phase
        var delay = second ? 0.31f : 0.61f;
        return new SkillPart_NormalMove(g, Always(), delay, false);
    }

    /// <summary>
    /// The earlier cast ended during its dash's wall-clock delay and the part is cast again before that delay runs
    /// out: the old delay must dash nothing, and the new one dashes once, as a new part's does.
    /// </summary>
    [Fact]
    public void A_dash_cast_during_the_last_casts_delay_dashes_only_for_the_new_cast()
    {
        var kind = new Kind("delayed dash", false, DelayedDash);
        var (caster, target) = Stage();
        var fresh = FreshTrace(kind, caster, target);

        Restage(caster, target);
        SkillPartBase? part = null;
        var (first, _, _) = Cast(kind, caster, target, null, false, p => part = p);
        Run(0.1f, first);
        first.EneityEnd();
        Restage(caster, target);
        var (second, group, fx) = Cast(kind, caster, target, part, true, p => part = p);

        Assert.Equal(fresh, Trace(second, group, fx, caster, part!));
    }
}
