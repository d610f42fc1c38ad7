/*
 * Builds two groups: a flight carrying the rock, and a landing with its effect and the golems.
 * Only the flight is passed to Start; the landing hangs on it through SetNext, so its effect needs
 * no delay for the travel time.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Master;

/// <summary>A rock leaps from beyond the field onto the point, and three golems come out where it lands.</summary>
public class Skill_Master_10011 : MasterSkillEntityBase
{
    public const int ID = 10011;

    /// <summary>
    /// Needs ConfigData to be present, which InitSkill checks before calling.
    /// </summary>
    SkillGroupBase GetChild(Vector3 targetPos)
    {
        var landing = Group(this, null, null, CurLv);
        Fx(landing, ConfigData!.SkillAttackObjName, targetPos, 1.7f, 1.5f, 0f);
        Add(landing, new SkillPart_CallMonsterByNum(landing, Always(), 13, 0.8f, 3, 1.47f));
        return landing;
    }

    public Skill_Master_10011(int id) : base(id)
    {
    }

    public override void InitSkill(Vector3 tarV3, int lv)
    {
        base.InitSkill(tarV3, lv);
        var row = ConfigData;
        if (row == null) return;
        var d = Vector3.Distance(MasterSkills.LaunchPoint, tarV3);
        var flight = Group(this, null, null, lv);
        Fx(flight, row.SkillCastObjName, MasterSkills.LaunchPoint, 2f, 3f, 0f);
        // The leap lasts d / 20 s, so a distance of 40 takes 2 s; the ease is replaced before the
        // group starts.
        MasterSkills.Leap(flight, row.FlySpeed, tarV3, d).tweenerEase = Ease.Linear;
        flight.SetNext(GetChild(tarV3));
        Start(this, flight);
    }
}
