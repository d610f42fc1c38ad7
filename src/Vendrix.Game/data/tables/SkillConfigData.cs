namespace Vendrix.Data.Tables;

/// <summary>One skill: passives, unit attacks and specials, and master skills (ids above 10000 are skill cards).</summary>
public partial class SkillConfigData
{
    public int ID;
    public string Mark = "";
    public int NameKey;
    public string Icon = "";
    public int Quality;
    public int CastCoin;
    public int Damage;
    public int Damage0;
    public float SkillRange;
    public bool IsPassive;
    public int Priority;
    public float AttackDistance;
    public string WikiAtkDisDefault = "";
    public float AttackDistanceMin;
    public float CD;
    public string SkillBuff = "";
    public string SelfSkillBuff = "";
    public string SkillTargetType = "";
    public float FlySpeed;
    public string AttackAniName = "";
    public string SkillCastObjName = "";
    public string SkillAttackObjName = "";
    public string SkillHitEffectObjName = "";
    public string PassiveType = "";
    public int Own;
    public int Ban;

    /// <summary>The level a new card of this quality starts at.</summary>
    public int InitialLevel => RefUpgradeConfigList.GetDefaultLv(Quality);
}
