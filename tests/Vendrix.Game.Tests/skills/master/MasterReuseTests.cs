using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Master;

/// <summary>
/// A master skill's instance is taken back by the factory and cast again with what it composed. Two identical worlds
/// cast the same skill twice at the same point, the second time with the reused instance or with a new one: frame
/// by frame they must agree.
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
    public void A_reused_master_skill_casts_exactly_as_a_new_instance_would(int id)
    {
        List<string> reused, fresh;
        using (var world = new World()) reused = world.Play(id, reuse: true);
        using (var world = new World()) fresh = world.Play(id, reuse: false);

        Assert.NotEmpty(fresh);
        Assert.Equal(fresh, reused);
    }

    sealed class World : SpecialFixture
    {
        SkillComponent_Base runtime = null!;
        Unit[] victims = null!;

        /// <summary>The compared cast's timeline: every frame's HP of the victims, the units on the field, the running groups and the effects out.</summary>
        public List<string> Play(int id, bool reuse)
        {
            Rows(Row(id));
            runtime = Manager.GetMasterSkillCom();
            runtime.Init(new[] { id });
            victims = VictimHomes.Select((at, i) => Fighter("victim" + i, UnitType.Enemy, at, hp: VictimHp)).ToArray();
            var first = Cast(id, out _);
            if (!reuse) Assert.Same(first, SkillManager.Ins.GetEntity(id));
            var compared = Cast(id, out var timeline);

            Assert.Equal(reuse, ReferenceEquals(first, compared));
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
