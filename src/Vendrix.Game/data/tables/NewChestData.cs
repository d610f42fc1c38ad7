/*
 * Turns chest reward text into typed entries. ParseSome splits a list at '|' and sends each piece
 * to Parse, which splits it at '_' and reads the fields by position. The first field is the reward
 * type and decides whether a quality stands before the count.
 */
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

    const string Shape = "type_relation_num";
    const string CardShape = "9_relation_quality_num";

    public static NewChestData? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var pieces = text.Split('_');
        var entry = new NewChestData
        {
            RewardType = (RewardType)ValueParseTool.ToInt(ValueParseTool.Piece(pieces, 0, text, Shape)),
            Relation = ValueParseTool.Piece(pieces, 1, text, Shape),
        };
        // Cards carry one extra field, which moves the count from index 2 to 3: "9_EQUAL_3_2"
        // gives Quality 3 and Num 2.
        if (entry.RewardType == RewardType.Card)
        {
            entry.Quality = ValueParseTool.ToInt(ValueParseTool.Piece(pieces, 2, text, CardShape));
            entry.Num = ValueParseTool.ToInt(ValueParseTool.Piece(pieces, 3, text, CardShape));
        }
        else
        {
            entry.Num = ValueParseTool.ToInt(ValueParseTool.Piece(pieces, 2, text, Shape));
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
            // Parse returns null for an empty piece, so a doubled or trailing '|' adds no entry.
            if (entry != null) list.Add(entry);
        }
        return list;
    }
}
