/*
 * Action counts the delay down, or Start skips it, and Summon then fills six spots around the
 * stored centre and spawns one monster on each through Summons.Spawn. Centre, side, star and level
 * are the part's own fields, so the burst works without a caster, which only adds a yaw and the
 * properties to copy.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>Six monsters burst out of a spot (where a unit died) onto a hexagon around it, after a delay in frame time.</summary>
public class SkillPart_SummonOnDeath : SkillPartBase
{
    public int tarSummonID;
    public MonsterData? monsterData;
    public float delayTime;
    public bool needPush;
    public Vector3 tarCenterPos;
    public int summonCount;
    /// <summary>
    /// Side, star and level are no constructor arguments: set them before Start, which spawns at
    /// once when there is no delay.
    /// </summary>
    public UnitType tarType;
    public int tarStar = 1;
    public int tarLevel = 1;
    bool summoned;

    public SkillPart_SummonOnDeath(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Vector3 _tarCenterPos, int tarMonID, float _delayTime,
        int count, bool _push) : base(_belongGroup, condition)
    {
        tarCenterPos = _tarCenterPos;
        tarSummonID = tarMonID;
        monsterData = RefMonsterList.Instance.Get(tarMonID);
        delayTime = _delayTime;
        summonCount = count;
        needPush = _push;
    }

    public override void Start()
    {
        if (delayTime <= 0f) Summon();
    }

    public override void Action()
    {
        if (summoned || delayTime <= 0f) return;
        delayTime -= FrameTime;
        if (delayTime <= 0f) Summon();
    }

    public override void End() => base.End();

    public void Summon()
    {
        summoned = true;
        // A count other than 6 spawns nothing, yet uses up the part's one summon.
        if (Summons.BattleOver || summonCount != 6) return;
        var caster = Caster;
        // This yaw matters only without a push, as Spawn turns pushed units to PushedYaw itself.
        var yaw = caster == null ? Summons.PushedYaw : caster.transform.eulerAngles.y;
        // Every spot is found before the first summon stands, as always.
        Span<Vector3> spots = stackalloc Vector3[6];
        Summons.HexagonSpots(tarCenterPos, Summons.Radius(monsterData), spots);
        foreach (var spot in spots)
            Summons.Spawn(tarType, tarSummonID, tarStar, tarLevel, tarCenterPos, spot, yaw, needPush, caster);
    }
}
