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

    public Skill_2010(int id) : base(id)
    {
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
        Specials.Parts(group,
            new SkillPart_CreateFx(group, Specials.Always(), false)
            {
                UseShotPoint = true,
                goScale = Vector3.one,
                fxOffsetPos = Vector3.zero,
                needAddToPlayer = false,
                fxName = row.SkillAttackObjName,
                LiveTime = 2f,
                delayTime = 0.3f,
            },
            new SkillPart_AddCollider(group, Specials.Always())
            {
                damageType = SkillDamageType.Stay,
                damage = Specials.Attack(this, unit),
                hitTimes = 999,
                liveTime = 999f,
                itttime = 0.5f,
            },
            Specials.PlayAni(this, group),
            Specials.Aim(group, false, 999f),
            new SkillPart_FlyFollow(group, Specials.Always(), FlyMode.PingPongFly, turn, 0.75f),
            new SkillPart_PlayAniInTheEnd(group, Specials.Always(), "SwordShieldAnim_end", false, 0.1f));
        Specials.Start(this, group);
        soundTimer = OlvekTimers.Instance.Excute(SoundDelay, () =>
        {
            soundTimer = -1;
            if (isEnd) return;
            PlayLoop(Sound);
        }, "");
    }

    protected override void StopLoop()
    {
        if (soundTimer >= 0) OlvekTimers.Instance.Stop(soundTimer);
        soundTimer = -1;
        base.StopLoop();
    }

    protected internal override void ResetForReuse()
    {
        base.ResetForReuse();
        soundTimer = -1;
    }
}
