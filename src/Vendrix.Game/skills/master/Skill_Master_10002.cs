using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.UI.Common;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>
/// A volley: three blows a quarter second apart at the point deal the damage, while thirty arrows fly in three
/// waves of ten onto spots around it and fade (the arrows hit nothing).
/// </summary>
public class Skill_Master_10002 : MasterSkillEntityBase
{
    public const int ID = 10002;
    public const int ArrowCount = 30;
    public const string BlowFx = "Circle_Normal";
    public const string VolleySound = "wanjianqifa1";
    const int Candidates = 20;
    const float MinSpacingSqr = 0.5f;

    public Skill_Master_10002(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var launch = MasterSkills.LaunchPoint;
        var flight = Vector3.Distance(launch, tarV3) / 30f;
        var lift = new Vector3(0f, 0.1f, 0f);
        var groups = new List<SkillGroupBase>();

        var field = Group(this, null, null, lv);
        Fx(field, row.SkillAttackObjName, tarV3, 2.7f, 2f, flight).fxOffsetPos = lift;
        groups.Add(field);
        for (var i = 0; i < 3; i++)
        {
            var blow = Group(this, null, null, lv);
            Fx(blow, BlowFx, tarV3, 2.3f, 0.3f, flight + 0.25f * i).fxOffsetPos = lift;
            Area(blow, SkillDamageType.Once, 999, row.Damage, 0.15f);
            groups.Add(blow);
        }

        var spots = new List<Vector3>();
        LandingPoints(tarV3, spots);
        for (var k = 0; k < spots.Count; k++)
        {
            var p = spots[k];
            var wave = k / 10;
            var arrow = Group(this, null, null, lv);
            var start = launch + new Vector3((p.x - tarV3.x) * 0.5f, (p.y - tarV3.y) * 0.5f, (p.z - tarV3.z) * 0.5f);
            var fx = Fx(arrow, row.SkillCastObjName, start, 1f, 3f, wave * 0.25f * 0.7f);
            fx.defaultRotation = Quaternion.LookRotation(p - launch);
            Add(arrow, new SkillPart_ArrowJumpShot(arrow, Always(), p, flight, 10f));
            Add(arrow, new SkillPart_FadeMaterial(arrow, Always(), new Color(1f, 1f, 1f, 1f), 0.5f, flight + 1f + wave * 0.25f * 0.3f, ""));
            groups.Add(arrow);
        }
        SetGroups(groups);
        UiSound.Play(VolleySound);
    }

    /// <summary>
    /// Thirty spots 0.7 below the point, drawn around it at least a little apart; a spot that finds no room in
    /// twenty draws takes the twentieth, so there are always thirty.
    /// </summary>
    public static List<Vector3> LandingPoints(Vector3 target)
    {
        var spots = new List<Vector3>(ArrowCount);
        LandingPoints(target, spots);
        return spots;
    }

    /// <summary>The same draws into <paramref name="spots"/>, which is cleared first.</summary>
    public static void LandingPoints(Vector3 target, List<Vector3> spots)
    {
        spots.Clear();
        for (var n = 0; n < ArrowCount; n++)
        {
            for (var tries = 1; ; tries++)
            {
                var angle = EngineRandom.Range(0f, 6.2832f);
                var radius = EngineRandom.Range(0.4f, 5f);
                var spot = new Vector3(target.x + radius * MathF.Cos(angle), target.y - 0.7f, target.z + radius * MathF.Sin(angle));
                if (tries == Candidates)
                {
                    DebugGame.LogWarning("随机达到20次");
                    spots.Add(spot);
                    break;
                }
                if (FarFromAll(spots, spot))
                {
                    spots.Add(spot);
                    break;
                }
            }
        }
    }

    static bool FarFromAll(List<Vector3> spots, Vector3 spot)
    {
        for (var i = 0; i < spots.Count; i++)
            if ((spots[i] - spot).sqrMagnitude < MinSpacingSqr) return false;
        return true;
    }
}
