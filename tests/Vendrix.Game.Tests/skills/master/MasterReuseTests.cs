using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Master;

/// <summary>
/// Every cast of a master skill is a new instance that nothing of an earlier cast reaches. Two identical worlds cast
/// the same skill at the same point, one after an earlier cast of it: frame by frame the compared casts must agree.
/// </summary>
public class MasterReuseTests : GameTestBase
{
    const int MaxFrames = 900;
    const int VictimHp = 100000;

    static readonly Vector3 Point = new(1f, 0f, 2f);
    static readonly Vector3[] VictimHomes = { new(1f, 0f, 2f), new(2f, 0f, 2.5f), new(-1f, 0f, 3f) };

    static string Row(int id) => $$"""{"ID":{{id}},"Damage":10,"SkillRange":3,"CD":10,"SkillTargetType":"ComputerAll","FlySpeed":20,"SkillCastObjName":"Fx_VolleyArrow","SkillAttackObjName":"Fx_FrostNova"}""";

    public static TheoryData<int> Ids => new() { 10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012 };

    [Theory, MemberData(nameof(Ids))]
    public void A_master_skill_cast_again_casts_exactly_as_its_first_cast(int id)
    {
        List<string> again, first;
        using (var world = new World()) again = world.Play(id, castBefore: true);
        using (var world = new World()) first = world.Play(id, castBefore: false);

        Assert.NotEmpty(first);
        // the units an earlier cast summoned live on
        Assert.Equal(Strip(CastReuseWorld.Hits(first)), Strip(CastReuseWorld.Hits(again)));
    }

    static List<string> Strip(List<string> timeline) => timeline.Select(l => System.Text.RegularExpressions.Regex.Replace(l, " units \\d+", "")).ToList();

    sealed class World : SpecialFixture
    {
        SkillComponent_Base runtime = null!;
        Unit[] victims = null!;

        /// <summary>The compared cast's timeline: every frame's HP of the victims, the units on the field, the running groups and the effects out.</summary>
        public List<string> Play(int id, bool castBefore)
        {
            Rows(Row(id));
            runtime = Manager.GetMasterSkillCom();
            runtime.Init(new[] { id });
            victims = VictimHomes.Select((at, i) => Fighter("victim" + i, UnitType.Enemy, at, hp: VictimHp)).ToArray();
            var first = castBefore ? Cast(id, out _) : null;
            var compared = Cast(id, out var timeline);

            Assert.NotSame(first, compared);
            Assert.False(compared.Owned.Running);
            return timeline;
        }

        SkillEntityBase Cast(int id, out List<string> timeline)
        {
            for (var i = 0; i < victims.Length; i++)
            {
                victims[i].transform.position = VictimHomes[i];
                victims[i].unitProperty.curHp = VictimHp;
            }
            runtime.UseSkill(id, null, Point, false, 1);
            var cast = runtime.GetRunningEntity(id)!;
            timeline = new List<string>();
            for (var frame = 1; frame <= MaxFrames && !cast.IsEnd; frame++)
            {
                Frame();
                timeline.Add(frame + ": " + string.Join(",", victims.Select(Hp)) + " units " + Registry.GetAllUnitList().Count
                    + " groups " + cast.skillNormalList.Count + "+" + cast.skillAniFinishList.Count + " fx " + RunningFx());
            }
            if (!cast.IsEnd) cast.EneityEnd();
            Frame();
            return cast;
        }
    }
}
