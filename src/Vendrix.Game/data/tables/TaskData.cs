namespace Vendrix.Data.Tables;

/// <summary>One task: season (group 1), special season (group 2) or timed (group 3).</summary>
public partial class TaskData
{
    public int Id;
    public string Name = "";
    public string English = "";
    public string Traditional = "";
    public string Desc = "";
    public string DescEnglish = "";
    public string DescTraditional = "";
    public int Group;
    public int Type;
    public string Value = "";
    public string Rewards = "";
    public int sortNum;

    int num;
    string? condition;
    int rewardPoints;

    /// <summary>The count in <see cref="Value"/>.</summary>
    public int Num => num;

    /// <summary>What follows the first '|' of <see cref="Value"/>, or empty.</summary>
    public string? Condition => condition;

    /// <summary>The season points of a group 1 or 2 task.</summary>
    public int RewardPoints => rewardPoints;

    public string GetName() => LanguageColumns.Pick(Name, English, Traditional);

    public string GetDesc()
    {
        var format = LanguageColumns.Pick(Desc, DescEnglish, DescTraditional);
        return TextFormat.Apply(format, Value.Split('|'), "Task " + Id);
    }

    public void ParseValue()
    {
        int bar = Value.IndexOf('|');
        string count = bar >= 0 ? Value[..bar] : Value;
        num = Parsing.ValueParseTool.ToInt(count);
        condition = count.Length < Value.Length ? Value[(count.Length + 1)..] : "";
        if (Group <= 2) rewardPoints = Parsing.ValueParseTool.ToInt(Rewards);
    }
}
