/*
 * Each frame BuffAction adds the frame time to a counter and deals one hit when the counter passes
 * the record's interval. The hit's size comes from the record's value, cut to a whole number, and
 * the level that BuffManager sets after binding the buff.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>Hurts the unit once per interval, the first tick one interval after the start, with no attacker.</summary>
public class Buff_Poison : BuffBase
{
    public float timeCounter;
    public float colorTimeCounter;
    public Tween? shaderColorTweener;
    public Color nowColor = Color.white;
    public Color targetColor = SkinColor.Poison;
    public int lv;

    public void SetLv(int lv) => this.lv = lv;

    public override void BuffStart() => colorTimeCounter = 0.1f;

    public override void BuffAction()
    {
        var dt = EngineTime.deltaTime;
        colorTimeCounter -= dt;
        if (colorTimeCounter <= 0f) colorTimeCounter += 0.5f;
        timeCounter += dt;
        if (timeCounter <= buffData.buffIttTime) return;
        // Subtracting instead of zeroing keeps the overshoot: with an interval of 1, a counter of
        // 1.03 hits and leaves 0.03.
        timeCounter -= buffData.buffIttTime;
        var damage = CommonFunction.GetPropertyValue((int)buffData.buffMainValue, lv, 1, 0.1f);
        belongUnit.OnDamage(damage, null);
    }

    public override void BuffEnd() => EndBase();

    /// <summary>A green flash of the tint and back (no caller yet).</summary>
    public void DoColor()
    {
        // The return half replaces the field when the first completes, so this kill reaches
        // whichever is running and keeps two tweens off nowColor.
        if (shaderColorTweener != null) shaderColorTweener.Kill();
        nowColor = Color.white;
        var unit = belongUnit;
        shaderColorTweener = Tween.To(() => nowColor, c => { nowColor = c; unit.SetMaterialColor(c, null); }, targetColor, 0.15f)
            .OnComplete(() => shaderColorTweener = Tween.To(() => nowColor, c => { nowColor = c; unit.SetMaterialColor(c, null); }, Color.white, 0.15f));
    }
}
