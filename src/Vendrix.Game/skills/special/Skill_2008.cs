/*
 * InitSkill composes six groups: five that each show one arrow, and an impact group with the
 * animation, the aim, the blast effect and the damage. LandingPoints first draws one point per
 * arrow. The flight time f then sets both the arrows' shots and the blast's delay, which keeps the
 * two in step. The groups go to SetGroups together, with no SetNext link between them.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// Five arrows fanned at the shot point arc onto random points around the target and fade there; the area
/// around the target is hurt once as they land. The arrows themselves hurt nobody.
/// </summary>
public class Skill_2008 : SkillEntityBase
{
    public const int ID = 2008;
    public const int Arrows = 5;
    public const int MaxDraws = 20;
    public const float MinSqrGap = 0.5f;
    /// <summary>
    /// The text itself names 20 draws, so it has to change together with MaxDraws.
    /// </summary>
    public const string DrawWarning = "随机达到20次";

    public Skill_2008(int id) : base(id)
    {
    }

    /// <summary>Five landing points around P, at least √0.5 apart unless a point needed its twentieth draw.</summary>
    public static List<Vector3> LandingPoints(Vector3 p)
    {
        var points = new List<Vector3>(Arrows);
        LandingPoints(p, points);
        return points;
    }

    /// <summary>The same draws into <paramref name="points"/>, which is cleared first.</summary>
    public static void LandingPoints(Vector3 p, List<Vector3> points)
    {
        points.Clear();
        for (var j = 0; j < Arrows; j++)
        {
            // Each point is redrawn until it clears the points already taken, and the draw count
            // starts again at 1 for the next one.
            for (var draw = 1; ; draw++)
            {
                var angle = EngineRandom.Range(0f, 6.2832f);
                var radius = EngineRandom.Range(0.1f, 1.8f);
                // The height is the same for every candidate, so the gap between two points is
                // measured over the ground only.
                var candidate = new Vector3(p.x + radius * Mathf.Cos(angle), p.y - 0.5f, p.z + radius * Mathf.Sin(angle));
                // The cap is tested before the gap: the twentieth candidate is taken with a
                // warning even if it is far enough. This bounds the loop and keeps the list at
                // exactly Arrows points, which InitSkill indexes by arrow.
                if (draw >= MaxDraws)
                {
                    DebugGame.LogWarning(DrawWarning);
                    points.Add(candidate);
                    break;
                }
                if (FarFromAll(candidate, points))
                {
                    points.Add(candidate);
                    break;
                }
            }
        }
    }

    static bool FarFromAll(Vector3 candidate, List<Vector3> taken)
    {
        // Squared lengths are compared, so 0.5 stands for a gap of about 0.71. An empty list
        // passes, which is why the first point needs a single draw.
        for (var i = 0; i < taken.Count; i++)
            if ((candidate - taken[i]).sqrMagnitude < MinSqrGap) return false;
        return true;
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var row = ConfigData!;
        // Read once at the cast; the landing points and the blast both stay at this spot if the
        // target walks on.
        var p = tarunit != null ? tarunit.transform.position : Vector3.zero;
        var d = unit == null ? 0f : Vector3.Distance(p, unit.transform.position);
        // A distance of 6 at speed 12 gives 0.5 s. A speed of zero or less gives 0 rather than a
        // division by zero.
        var f = row.FlySpeed > 0f ? d / row.FlySpeed : 0f;
        var points = new List<Vector3>();
        LandingPoints(p, points);
        var groups = new List<SkillGroupBase>();
        var white = new Color(1f, 1f, 1f, 1f);
        for (var j = 0; j < Arrows; j++)
        {
            var arrow = Specials.Group(this, unit, tarunit);
            var shaft = Specials.Fx(arrow, false);
            shaft.needAddToPlayerShotPoint = true;
            shaft.goScale = new Vector3(1.2f, 1.2f, 1.2f);
            // For j from 0 to 4 the height offset falls 0.3, 0.15, 0, -0.15, -0.3 while the
            // rotation below climbs -10, -5, 0, 5, 10 degrees, which spreads the fan evenly around
            // the middle arrow.
            shaft.fxOffsetPos = new Vector3(1.27f, 0.3f - 0.15f * j, 0f);
            shaft.fxName = row.SkillCastObjName;
            // Covers the 0.5 s wait before the shot, the flight, and one more second for the fade.
            shaft.LiveTime = f + 1.5f;
            shaft.defaultRotation = Quaternion.Euler(5f * j - 10f, 90f, 0f);
            shaft.needLogicFinish = false;
            var shot = new SkillPart_ArrowJumpShot(arrow, Specials.After(0.5f, unit), points[j], f, 5f);
            var fade = new SkillPart_FadeMaterial(arrow, Specials.After(0.5f, unit), white, 0.5f, f + 0.5f, "");
            fade.EndAll = true;
            fade.fadeParticle = true;
            var end = Specials.EndAttack(arrow, 1f, false);
            var window = new SkillPart_SetCanBreakTime(arrow, Specials.Always(), 0.5f);
            var tint = new SkillPart_SetMaterialColor(arrow, Specials.Always(), white);
            tint.activeParticle = true;
            Specials.Parts(arrow, shaft, shot, fade, end, window, tint);
            groups.Add(arrow);
        }
        var impact = Specials.Group(this, unit, tarunit);
        var blast = Specials.Fx(impact, true, Specials.After(0.5f, unit));
        blast.goScale = Vector3.one;
        blast.fxOffsetPos = Vector3.zero;
        blast.fxName = row.SkillAttackObjName;
        blast.LiveTime = f + 1f;
        // Set 0.1 s short of the flight time, so f = 0.4 gives 0.3; the clamp keeps flights under
        // 0.1 s from giving a negative delay.
        blast.delayTime = Mathf.Clamp(f - 0.1f, 0f, 999f);
        blast.needAddToPlayer = false;
        blast.deadBreak = true;
        blast.useUnitDeltaTime = false;
        blast.tarPos = p;
        blast.needLogicFinish = true;
        Specials.Parts(impact,
            blast,
            Specials.PlayAni(this, impact),
            Specials.EndAttack(impact, 1f, false),
            Specials.Aim(impact, false, 999f),
            new SkillPart_DisableBodyWithTag(impact, Specials.After(0.3f, unit), "Arrow", 1f, true),
            Specials.Burst(impact, Specials.Attack(this, unit), 0.15f, 0.1f));
        groups.Add(impact);
        SetGroups(groups);
    }
}
