/*
 * BuffStart heals once, then BuffAction runs a counter over the record's interval that drives both
 * the tint and the next heal.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>Heals at once and then once per interval, pulsing the unit's tint green in between.</summary>
public class Buff_Recover : BuffBase
{
    public float timeCounter;
    public Tween? shaderColorTweener;
    public Color nowColor = Color.white;
    public Color targetColor = SkinColor.Recover;

    public override void BuffStart() => Heal();

    public override void BuffAction()
    {
        timeCounter += EngineTime.deltaTime;
        var interval = buffData.buffIttTime;
        var half = interval * 0.5f;
        // Rises and falls once per interval: with an interval of 2, a counter of 0.5 is halfway to
        // the target colour, 1 is fully there and 1.5 is halfway back.
        nowColor = timeCounter <= half
            ? Color.Lerp(Color.white, targetColor, timeCounter / half)
            : Color.Lerp(targetColor, Color.white, (timeCounter - half) / half);
        belongUnit.SetMaterialColor(nowColor, null);
        if (timeCounter > interval)
        {
            timeCounter -= interval;
            Heal();
        }
    }

    public override void BuffEnd() => EndBase();

    void Heal()
    {
        var owner = belongUnit;
        var card = owner.fightUnit;
        // A unit without a fightUnit uses the record's value unscaled.
        var scaled = card == null ? buffData.buffMainValue : CommonFunction.GetPropertyValue(buffData.buffMainValue, card.Level, card.Star, 0.1f);
        var amount = FightTools.GetDamage(buffData.damageType, buffData.fromUnit, owner, scaled);
        // Healing goes through the damage path with its sign flipped, so an amount of 30 is passed
        // as -30.
        owner.CalculateDamage(-amount);
    }
}
