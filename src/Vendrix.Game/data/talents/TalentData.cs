namespace Vendrix.Data.Talents;

/// <summary>The levels of the player's talents and their sum.</summary>
public class TalentData : BasePrefData<TalentData>
{
    public List<Info> Data = new();
    public int Level;

    public class Info
    {
        public int Id;
        public int Level;
    }

    public void Upgrade(int Id)
    {
        var info = GetInfo(Id);
        if (info != null) info.Level += 1;
        else Data.Add(new Info { Id = Id, Level = 1 });
        Level += 1;
        Save();
    }

    /// <summary>Undoes a level; the total drops even for a talent not held.</summary>
    public void Demotion(int Id)
    {
        var info = GetInfo(Id);
        if (info != null) info.Level -= 1;
        Level -= 1;
        Save();
    }

    public Info? GetInfo(int Id) => Data.Find(info => info.Id == Id);

    /// <summary>The talent's value at its level: BaseValue + Upgarde x (level - 1); 0 when not held or without a row.</summary>
    public int GetValue(TalentEffectType type)
    {
        var info = GetInfo((int)type);
        if (info == null || info.Level == 0) return 0;
        var row = RefTalentEffectList.Instance.Get((int)type);
        return row == null ? 0 : row.BaseValue + row.Upgarde * (info.Level - 1);
    }
}
