using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;

namespace Vendrix.Game.Tests.Skills.Model;

/// <summary>
/// A cast cut short leaves nothing of its own running: the moves, jumps and wall-clock delays its parts started stop
/// with it, and the caster stays where the cut left it.
/// </summary>
public class CastOwnedTests : SpecialFixture
{
    const int Row = 900;

    public CastOwnedTests() => Rows(Ranged(Row, speed: 4f));

    public static TheoryData<string, float> Cuts => new()
    {
        // the part, and when the cast is cut: during a move, during a jump, before a wall-clock delay has run out
        { "move", 0.3f },
        { "jump", 0.2f },
        { "delayed dash", 0.2f },
        { "delayed dash", 0.7f },
    };

    static SkillPartBase Part(string kind, SkillGroupBase g) => kind switch
    {
        "move" => new SkillPart_NormalMove(g, Always(), new Vector3(0f, 0f, 8f), 2f, 0f),
        "jump" => new SkillPart_DoUnitJump(g, Always(), new Vector3(4f, 0f, 4f), 1.5f, 2f, false),
        _ => new SkillPart_NormalMove(g, Always(), 0.5f, false),
    };

    [Theory, MemberData(nameof(Cuts))]
    public void A_cast_cut_short_stops_what_it_started_and_its_caster_stays_put(string kind, float cutAt)
    {
        var caster = Fighter("caster", UnitType.Player, Vector3.zero);
        var target = Fighter("target", UnitType.Enemy, new Vector3(0f, 0f, 12f));
        var (cast, _) = Compose(Row, caster, target, g => new[] { Part(kind, g) });
        Run(cutAt, cast);
        var before = caster.transform.position;

        cast.EneityEnd();
        Run(2.5f);

        Assert.False(cast.Owned.Running);
        Assert.Equal(before, caster.transform.position);
        // and left alone, the same cast would have gone on moving the caster
        var (uncut, _) = Compose(Row, caster, target, g => new[] { Part(kind, g) });
        Run(cutAt + 1f, uncut);
        Assert.NotEqual(before, caster.transform.position);
    }

    [Fact]
    public void Stopping_kills_the_live_tweens_and_drops_the_pending_timers_once()
    {
        var timers = TimerSystem.Inst!;
        var owned = new CastOwned();
        var fired = 0;
        var caster = Fighter("caster", UnitType.Player, Vector3.zero);
        var move = owned.Add(Vendrix.Engine.Tweening.TransformTweens.MoveTo(caster.transform, new Vector3(5f, 0f, 0f), 1f));
        owned.Add(timers.AddTimer(100, () => fired++, false));
        Assert.True(owned.Running);

        owned.Stop();
        owned.Stop();
        Run(0.5f);

        Assert.False(owned.Running);
        Assert.False(move.IsActive());
        Assert.Equal(0, fired);
        Assert.Equal(0, owned.Count);
    }
}
