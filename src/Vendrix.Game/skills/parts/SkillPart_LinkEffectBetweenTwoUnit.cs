using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// One step of a chain: a link from the last unit the cast struck to the nearest further enemy within 8, which
/// becomes the group target and joins the cast's target list. It lives in frame time and ends the group's logic.
/// </summary>
public class SkillPart_LinkEffectBetweenTwoUnit : SkillPartBase
{
    public const float LinkReach = 8f;
    public const int ReturnDelayMs = 400;
    public const string NotFound = "没找到目标";
    public const string Found = "找到目标";

    // The found line of each unit name, written once: a chain links on every cast.
    static readonly Dictionary<string, string> foundLines = new(StringComparer.Ordinal);

    public Unit? nowUnit;
    public Unit? targetUnit;
    public float delayTime;
    public float liveTime;
    public string fxName = "";
    public GameObject? effectGO;
    public Vector3 lastPosV3_NowUnit;
    public Vector3 lastPosV3_TarUnit;

    static string FoundLine(string name)
    {
        if (!foundLines.TryGetValue(name, out var line)) foundLines[name] = line = Found + name;
        return line;
    }

    public SkillPart_LinkEffectBetweenTwoUnit(SkillGroupBase _belongGroup, SkillPartConditionBase condition, string fx, float live, float delayT)
        : base(_belongGroup, condition)
    {
        delayTime = delayT;
        liveTime = live;
        fxName = fx;
    }

    public override void Start()
    {
        if (delayTime <= 0f) Create();
    }

    public override void Action()
    {
        if (delayTime > 0f)
        {
            if (RanOut(ref delayTime, FrameTime)) Create();
            return;
        }
        if (effectGO == null || partState == SkillPartState.End) return;
        // A life of 0 or less keeps the beam until the group ends it.
        if (RanOut(ref liveTime, FrameTime))
        {
            End();
            return;
        }
        Stretch();
    }

    public override void End()
    {
        if (partState == SkillPartState.End) return;
        base.End();
        if (effectGO != null) SkillFx.RecycleLater(effectGO, ReturnDelayMs);
        effectGO = null;
        Broadcast(SkillGroupBase.LogicFinishKey);
    }

    void Create()
    {
        var entity = belongGroup.belongEntity;
        var list = entity == null ? null : entity.tarUnitList;
        var caster = Caster;
        var registry = RoomDataManager.Ins;
        // Cast without a target, the chain has no start.
        if (list == null || list.Count == 0 || registry == null)
        {
            DebugGame.Log(NotFound);
            End();
            return;
        }
        nowUnit = list[list.Count - 1];
        var side = caster != null ? caster.UnitType : UnitType.Player;
        var next = registry.GetNearlyUnits(side, nowUnit.transform.position, LinkReach, list);
        if (next == null)
        {
            DebugGame.Log(NotFound);
            End();
            return;
        }
        DebugGame.Log(FoundLine(next.name));
        targetUnit = next;
        belongGroup.SetTarget(next);
        entity!.AddTargetUnit(next, false);
        lastPosV3_NowUnit = nowUnit.liveCenterPosition;
        lastPosV3_TarUnit = next.liveCenterPosition;
        effectGO = SkillFx.Take(fxName, true);
        Stretch();
    }

    void Stretch()
    {
        if (effectGO == null) return;
        if (nowUnit != null && !nowUnit.Dead) lastPosV3_NowUnit = nowUnit.liveCenterPosition;
        if (targetUnit != null && !targetUnit.Dead) lastPosV3_TarUnit = targetUnit.liveCenterPosition;
        BeamFx.Stretch(effectGO.transform, lastPosV3_NowUnit, lastPosV3_TarUnit);
    }
}
