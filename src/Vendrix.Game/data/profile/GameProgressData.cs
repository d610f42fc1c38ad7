namespace Vendrix.Data.Profile;

/// <summary>A run-resume snapshot; the game never stores one, it only clears it.</summary>
public class GameProgressData : BasePrefData<GameProgressData>
{
    public bool IsStore;
    public int PlayerLevel;
    public float FightExpPercent;
    public int GameExp;
    public int Gold;
    public string PassiveSkill = "";
    public string LearnSkill = "";
    public int Health;
    public int MaxHealth;
    public int LevelId;
    public string Equip = "";
    public int ReviveCount;
    public string SoloRewardStrs = "";

    public void SaveData()
    {
    }

    /// <summary>Empties the snapshot in memory; the stored text stays until something saves the record.</summary>
    public new void Clear()
    {
        IsStore = false;
        PlayerLevel = 0;
        FightExpPercent = 0;
        GameExp = 0;
        Gold = 0;
        PassiveSkill = "";
        LearnSkill = "";
        Health = 0;
        MaxHealth = 0;
        LevelId = 0;
        Equip = "";
        ReviveCount = 0;
        SoloRewardStrs = "";
    }
}
