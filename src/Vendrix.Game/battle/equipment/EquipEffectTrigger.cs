using Vendrix.Data.Skills;
using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// The chance-and-interval gate of one equipment effect on attacks: asked once per attack, it decides whether the
/// effect fires and, when it does, raises the attack's damage rate or appends a skill effect for the attack to apply.
/// </summary>
public class EquipEffectTrigger
{
    public const string DotSkill = "69";
    public const string DotFx = "109042";
    public const string StunSkill = "52";
    public const string StunFx = "109041";
    public const float TickSeconds = 0.25f;

    public EquipEffectType Type;
    public EquipType EquipType;
    /// <summary>Fires on every Interval-th check; -1 on every check, 0 or less otherwise never.</summary>
    public int Interval;
    /// <summary>Percent, 0 to 100.</summary>
    public int Probability;
    public float Value;
    public float Duration;
    public int TriggerCount;
    /// <summary>From 1 up, the trigger stops once Value x TriggerCount reaches it.</summary>
    public int ValueLimit;
    public int CheckCount;

    public EquipEffectTrigger(EquipEffectData data, EquipType type)
    {
        Type = (EquipEffectType)data.Type;
        EquipType = type;
        if (!Enum.IsDefined(Type)) Log.Warning("equipment effect " + data.Id + " has an unknown kind " + data.Type + "; it never does anything");
    }

    public bool IsFired()
    {
        CheckCount += 1;
        if (ValueLimit >= 1 && Value * TriggerCount >= ValueLimit) return false;
        if (Interval != -1 && (Interval <= 0 || CheckCount % Interval != 0)) return false;
        if (RandomTool.Range(1, 101) > Probability) return false;
        TriggerCount += 1;
        return true;
    }

    public bool IsEffectiveOnDeath() => Type is EquipEffectType.KillAndLiftHpPercent or EquipEffectType.KillAndLiftAttackPercent;

    /// <summary>
    /// One attack of the slot <paramref name="type"/>: a weapon-bound damage-over-time or stun only answers its own
    /// weapon's attacks (and is not even counted for others).
    /// </summary>
    public void Check(EquipType type, ref float damageRate, List<SkillEffect> effects)
    {
        if (EquipType is EquipType.Weapon or EquipType.SubWeapon && type != EquipType
            && Type is EquipEffectType.Dot or EquipEffectType.ProbStun) return;
        if (!IsFired()) return;
        switch (Type)
        {
            case EquipEffectType.ProbDamageMultipler:
                damageRate += Value - 1f;
                break;
            case EquipEffectType.ProbDamageVampire:
                effects.Add(new SkillEffect
                {
                    buffTarget = SkillEffect.BuffTargetType.Atker,
                    effectType = SkillEffectType.RecoverHP,
                    damageType = DamageType.SelfMaxHpPercent,
                    effectInterval = -1f,
                    effectTime = 0.001f,
                    effectValue = Value * 0.01f,
                    buffProbability = 100f,
                });
                break;
            case EquipEffectType.Dot:
                effects.Add(new SkillEffect
                {
                    skillId = DotSkill,
                    buffTarget = SkillEffect.BuffTargetType.Beattacker,
                    buffProbability = 100f,
                    damageType = DamageType.AttackPercent,
                    effectType = SkillEffectType.Dot,
                    effectValue = Value * 0.01f,
                    effectInterval = TickSeconds,
                    effectTime = Duration,
                    FxName = DotFx,
                });
                break;
            case EquipEffectType.ProbStun:
                effects.Add(new SkillEffect
                {
                    skillId = StunSkill,
                    buffTarget = SkillEffect.BuffTargetType.Beattacker,
                    buffProbability = 100f,
                    effectType = SkillEffectType.Stun,
                    effectValue = 1f,
                    effectInterval = TickSeconds,
                    effectTime = Duration,
                    SuperpositionMax = 0,
                    FxName = StunFx,
                });
                break;
        }
    }
}
