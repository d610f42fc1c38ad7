using System.Collections;
using Vendrix.Engine.Time;
using Vendrix.Skills.Passives;

namespace Vendrix.Battle;

/// <summary>
/// The unit's older death routine, kept beside <see cref="NewDie"/>: the battle itself uses the newer sequence.
/// </summary>
public partial class Unit
{
    /// <summary>The cross-fade into the death animation, in the current state's lengths.</summary>
    public const float DieCrossFade = 0.2f;

    /// <summary>How long the body stays before it fades, counted from the death (the delay included), in seconds.</summary>
    public const float DieFadeAfter = 1f;

    /// <summary>How long the fade itself takes, in seconds.</summary>
    public const float DieFadeTime = 1f;

    /// <summary>
    /// A timed routine (start it with <c>StartRoutine(unit.Die())</c>): the death passives, the HP bar, the death
    /// callback once, out of the registry, the death animation; the battle's end check held for the components'
    /// death delay, then run; the body fades a second after the death (at once when the delay was a second or
    /// more) and is destroyed once the fade is over, without touching the registry again.
    /// </summary>
    public IEnumerator Die()
    {
        if (skillComponent != null) skillComponent.PassiveCheck(PassiveSkillType.OnDeath, null);
        ReleaseHud();
        var callback = deathCallback;
        deathCallback = null;
        callback?.Invoke(ID);
        var delay = UnitComsOnDeath();
        ClearData(true);
        if (animator) animator!.CrossFade("death", DieCrossFade);
        RefreshUnitSpeed();
        if (rvoController) rvoController!.enabled = false;

        var mode = GameMode_Base.Ins;
        if (delay > 0f)
        {
            if (mode) mode!.LockEnd(true);
            yield return Wait.Seconds(delay);
            if (mode) mode!.LockEnd(false);
        }
        if (mode) mode!.EndCheck(false);

        if (delay < DieFadeAfter) yield return Wait.Seconds(DieFadeAfter - delay);
        DeathMaterialTween();
        yield return Wait.Seconds(DieFadeTime);
        UnitDestroy(false);
    }
}
