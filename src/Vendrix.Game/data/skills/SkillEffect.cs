/*
 * Carries the settings of one effect as plain mutable fields with defaults, and CopyFrom
 * duplicates an instance so that the copy can be adjusted on its own.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Data.Skills;

/// <summary>An effect description made by map events and equipment triggers; no battle logic reads it.</summary>
public class SkillEffect
{
    public enum BuffTargetType
    {
        Atker = 0,
        Beattacker = 1,
        All = 2,
    }

    public string shoterID = "0";
    public SkillEffectType effectType;
    public float effectValue;
    public int effectDis;
    public float effectInterval;
    public float effectTime;
    public BuffTargetType buffTarget;
    public Vector3 targetPos = Vector3.zero;
    public DamageType damageType;
    public string skillId = "0";
    public GameObject? SourceFx;
    public string FxName = "";
    public float buffProbability;
    public int SuperpositionMax;
    public string ObjStr = "";
    public bool AddOffset;
    public BodyBips BipType = BodyBips.BodyEffectRoot;
    public bool ForceAdd;
    public float FxScale = 1f;

    /// <summary>
    /// A shallow copy of this instance, not a copy from another: reassigning a field of the copy
    /// leaves this one alone, but SourceFx refers to the same object in both.
    /// </summary>
    public SkillEffect CopyFrom() => (SkillEffect)MemberwiseClone();
}
