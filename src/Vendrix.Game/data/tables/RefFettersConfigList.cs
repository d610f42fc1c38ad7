/*
 * Looks up fetters by ID or game event id and draws random ones, either from a list of allowed
 * qualities or from a chapter number. Both draws first settle on one quality and then share
 * RandomOfQuality, which picks evenly among its rows. A draw with no candidates logs a warning and
 * gives null, so callers must handle null.
 */
using Vendrix.Data.Parsing;
using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>The fetters, sorted by quality.</summary>
public partial class RefFettersConfigList : BaseRefDataSingleton<RefFettersConfigList, FettersConfigData>
{
    readonly RowIndex<FettersConfigData> byGameEventId = new(static row => row.GameEventId);
    readonly RowIndex<FettersConfigData> byID = new(static row => row.ID);

    public override string AssetPath => "FettersConfig";

    public FettersConfigData? Get(int key) => byID.Get(refList, key);

    public FettersConfigData? GetFetterConfigDataByGameEventId(int gameEventId) => byGameEventId.Get(refList, gameEventId);

    /// <summary>
    /// Reads only the first row, so it relies on rows in ascending quality and on a table that is
    /// not empty.
    /// </summary>
    public int GetMinQuality() => refList[0].Quality;

    public int GetMaxQuality() => refList[^1].Quality;

    /// <summary>A quality drawn from the hub's weights among the '|' qualities given, then a fetter of it; null when none fits.</summary>
    public FettersConfigData? RandomFetterConfigDataByQuality(string quality)
    {
        var allowed = ValueParseTool.ToInts(quality, '|');
        // Repeats are kept: a quality that the weights yield three times fills three places here
        // and is three times as likely as one yielded once.
        var weighted = new List<int>();
        foreach (var q in RefDataLinks.QualityWeights())
            if (Array.IndexOf(allowed, q) >= 0) weighted.Add(q);
        if (weighted.Count == 0)
        {
            Log.Warning("no fetter quality among " + quality);
            return null;
        }
        return RandomOfQuality(weighted[RefDataLinks.EngineRange(0, weighted.Count)]);
    }

    public FettersConfigData? RandomFetterConfigDataByChapter(int chapter)
    {
        if (refList.Count == 0)
        {
            Log.Warning("FettersConfig has no rows to draw from");
            return null;
        }
        return RandomOfQuality(GetQualityByChapter(chapter));
    }

    /// <summary>The quality that chapter 1 to the last chapter spread evenly from the lowest to the highest fetter quality.</summary>
    public int GetQualityByChapter(int chapter)
    {
        float min = GetMinQuality();
        float max = GetMaxQuality();
        // With qualities 1 to 5 and 9 chapters the step is 0.5: chapter 1 gives 1, chapter 9 gives
        // 5, and chapter 4 gives 2.5, which rounds to the even 2.
        float step = (max - min) / (RefDataLinks.MaxChapterId - 1);
        float value = step * chapter + (min - step);
        return (int)MathF.Round(value, MidpointRounding.ToEven);
    }

    FettersConfigData? RandomOfQuality(int quality)
    {
        var rows = refList.FindAll(row => row.Quality == quality);
        if (rows.Count == 0)
        {
            Log.Warning("no fetter of quality " + quality);
            return null;
        }
        return rows[RefDataLinks.EngineRange(0, rows.Count)];
    }
}
