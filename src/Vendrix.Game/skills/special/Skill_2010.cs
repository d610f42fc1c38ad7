using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using OlvekTimers = Olvek.Timer.TimerManager;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// A blade thrown out and back that cuts every unit on its path, again every half second inside; its looping
/// sound starts half a second into the throw and stops when the skill ends or breaks.
/// </summary>
public class Skill_2010 : LoopingSoundSkill
{
    public const int ID = 2010;
    public const string Sound = "2010";
    public const float SoundDelay = 0.5f;

    // The pending sound start: a skill that ends or breaks first never starts its loop.
    long soundTimer = -1;
    readonly Action startLoop;

    public Skill_2010(int id) : base(id) => startLoop = StartLoop;

    void StartLoop()
    {
        soundTimer = -1;
        if (isEnd) return;
        PlayLoop(Sound);
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        var from = unit == null ? Vector3.zero : unit.transform.position;
        var n = tarunit == null ? Vector3.forward : (tarunit.transform.position - from).normalized;
        var s = unit == null ? Vector3.zero : (unit.shotPoint != null ? unit.shotPoint.position : unit.transform.position);
        var turn = s + n * row.FlySpeed * 0.9f;
        var group = Specials.Group(this, unit, tarunit);
        var blade = Specials.Fx(group, row.SkillAttackObjName, 2f, 0.3f, 1f, shotPoint: true, onCaster: false);
        var cut = Specials.Area(group);
        cut.damageType = SkillDamageType.Stay;
        cut.damage = Specials.Attack(this, unit);
        cut.hitTimes = 999;
        cut.liveTime = 999f;
        cut.itttime = 0.5f;
        Specials.Parts(group,
            blade,
            cut,
            Specials.PlayAni(this, group),
            Specials.Aim(group, false, 999f),
            new SkillPart_FlyFollow(group, Specials.Always(), FlyMode.PingPongFly, turn, 0.75f),
            Specials.IdleAtTheEnd(group, "SwordShieldAnim_end", false));
        Specials.Start(this, group);
        soundTimer = OlvekTimers.Instance.Excute(SoundDelay, startLoop, "");
    }

    protected override void StopLoop()
    {
        if (soundTimer >= 0) OlvekTimers.Instance.Stop(soundTimer);
        soundTimer = -1;
        base.StopLoop();
    }
}
