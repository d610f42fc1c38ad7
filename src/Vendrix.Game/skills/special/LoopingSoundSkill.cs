using Vendrix.Battle;
using Vendrix.Engine.Audio;
using Vendrix.Skills.Model;

namespace Vendrix.Skills.Special;

/// <summary>A special with a looping battle sound that stops whenever the skill ends or breaks.</summary>
public abstract class LoopingSoundSkill : SkillEntityBase
{
    public AudioSource? source;

    protected LoopingSoundSkill(int id) : base(id)
    {
    }

    public override void EneityEnd()
    {
        base.EneityEnd();
        StopLoop();
    }

    public override void EneityBreak()
    {
        base.EneityBreak();
        StopLoop();
    }

    protected void PlayLoop(string name) => source = GameControl.Instance.PlaySoundBattleByName(name, true);

    protected virtual void StopLoop()
    {
        GameControl.Instance.StopSound(source);
        source = null;
    }
}
