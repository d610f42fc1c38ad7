/*
 * Start or Action brings the delay to its end and calls Summon, which picks the spots, spawns
 * through Summons and enters the results in the caster's summon limit. The summoned flag closes
 * the countdown after the first call, whether or not a unit appeared. Copies take star and level
 * from the caster's card, or 1 and 1 without one.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A unit summons four or six copies of a monster around itself after a delay in its own time, counted by its
/// summon limit. It summons once and never finishes by itself.
/// </summary>
public class SkillPart_Summon : SkillPartBase
{
    public int tarSummonID;
    public MonsterData? monsterData;
    public float delayTime;
    /// <summary>
    /// When set, a dead caster still summons, even after the battle is over, and the copies stay
    /// out of the summon limit.
    /// </summary>
    public bool ignoreDeath;
    public bool needPush;
    public int summonCount;
    public string summonFx = "";
    bool summoned;

    public SkillPart_Summon(SkillGroupBase _belongGroup, SkillPartConditionBase condition, int tarMonID, float _delayTime, int count, bool _ignoreDeath,
        bool _push, string summonFx) : base(_belongGroup, condition)
    {
        tarSummonID = tarMonID;
        monsterData = RefMonsterList.Instance.Get(tarMonID);
        delayTime = _delayTime;
        summonCount = count;
        ignoreDeath = _ignoreDeath;
        needPush = _push;
        this.summonFx = summonFx;
    }

    public override void Start()
    {
        if (delayTime <= 0f) Summon();
    }

    public override void Action()
    {
        if (summoned || delayTime <= 0f) return;
        delayTime -= UnitTime;
        if (delayTime <= 0f) Summon();
    }

    public override void End() => base.End();

    public void Summon()
    {
        // Set before the checks, so a summon they refuse is not tried again on later ticks.
        summoned = true;
        var caster = Caster;
        if (caster == null) return;
        if (!ignoreDeath && (caster.Dead || Summons.BattleOver)) return;
        if (summonCount <= 0) return;
        UnitComponent_SummonLimit? limit = null;
        if (!ignoreDeath)
        {
            foreach (var com in caster.unitComponents)
                if (com is UnitComponent_SummonLimit l) limit = l;
        }
        var radius = Summons.Radius(monsterData);
        // Any other count, such as 5, gives no spots and so no summons.
        List<Vector3> spots = summonCount switch
        {
            6 => Summons.HexagonSpots(caster.transform.position, radius),
            4 => Summons.CrossSpots(caster.transform, radius),
            _ => new List<Vector3>(),
        };
        var card = caster.fightUnit;
        var star = card == null ? 1 : card.Star;
        var level = card == null ? 1 : card.Level;
        var yaw = caster.transform.eulerAngles.y;
        foreach (var spot in spots)
        {
            var unit = Summons.Spawn(caster.UnitType, tarSummonID, star, level, caster.transform.position, spot, yaw, needPush, caster);
            if (unit == null) continue;
            if (limit != null)
            {
                // The add and the death callback go together, so the limit hears of the death of a
                // unit it counted.
                limit.SummonAdd(unit.ID);
                unit.RegisterOnDeathCallback(limit.SummonDeath);
            }
            // A pushed copy has only just started out from the caster's position, so its effect
            // shows there and not at its spot.
            Summons.ShowSummonFx(summonFx, unit.transform.position);
        }
    }
}
