using Vendrix.Data.Parsing;

namespace Vendrix.Data.Tables;

/// <summary>One content entry of a new-chest reward: "type_relation_num", or "9_relation_quality_num" for cards.</summary>
public class NewChestData
{
    public RewardType RewardType;

    /// <summary>"EQUAL", "LEAST" or "MOST".</summary>
    public string Relation = "";

    /// <summary>Cards only.</summary>
    public int Quality;

    public int Num;

    public static NewChestData? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var pieces = text.Split('_');
        var entry = new NewChestData
        {
            RewardType = (RewardType)ValueParseTool.ToInt(pieces[0]),
            Relation = pieces[1],
        };
        if (entry.RewardType == RewardType.Card)
        {
            entry.Quality = ValueParseTool.ToInt(pieces[2]);
            entry.Num = ValueParseTool.ToInt(pieces[3]);
        }
        else
        {
            entry.Num = ValueParseTool.ToInt(pieces[2]);
        }
        return entry;
    }

    public static List<NewChestData> ParseSome(string? text)
    {
        var list = new List<NewChestData>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var piece in text.Split('|'))
        {
            var entry = Parse(piece);
            if (entry != null) list.Add(entry);
        }
        return list;
    }
}
