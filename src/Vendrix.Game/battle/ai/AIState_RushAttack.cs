/*
 * Reads a skill ID from the row's AIParam once in Init, then each frame refreshes the target and
 * asks the skill component to use that skill on it.
 */
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Battle;

/// <summary>Casts the row's fixed skill every frame, re-targeting like the attack state.</summary>
public class AIState_RushAttack : AIState_Base
{
    public const StateID AIID = StateID.RushAttack;
    public const float searchFlame = 0.5f;

    public float TimeCounter;

    // Parsed once, so the per-frame cast reads no text.
    int skillId;
    /// <summary>
    /// Stays false when AIParam is no integer: the state can still run and re-target, but casts
    /// nothing.
    /// </summary>
    bool hasSkill;

    public AIState_RushAttack() : base(AIID)
    {
    }

    public override void Init(AIConfigData aIConfig)
    {
        base.Init(aIConfig);
        hasSkill = int.TryParse(aIConfig.AIParam.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out skillId);
        if (!hasSkill) Log.Error("突袭AI的技能ID不是整数: \"" + aIConfig.AIParam + "\" (AI " + aIConfig.ID + ")");
    }

    public override void OnUpdate(Unit u)
    {
        // Comes before the cast, so a target picked this frame is the one used.
        TimeCounter = AIState_Attack.Retarget(u, TimeCounter);
        var runtime = u.skillComponent;
        if (hasSkill && runtime != null) runtime.UseSkill(skillId, u.currentTarget, Vector3.zero, false, -1);
    }

    public override void OnExit(Unit unit) => StopWalking(unit);
}
