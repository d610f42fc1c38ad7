namespace Vendrix.Data.Tables;

/// <summary>The season-pass levels, row position = level.</summary>
public partial class RefSeasonPassList : BaseRefDataSingleton<RefSeasonPassList, SeasonPassData>
{
    readonly RowIndex<SeasonPassData> byID = new(static row => row.ID);

    /// <summary>The number of five-level sections of the track (level 0 aside).</summary>
    public int Part;

    public override string AssetPath => "SeasonPass";

    public SeasonPassData? Get(int key) => byID.Get(refList, key);

    public override void OnLoaded() => Part = (int)MathF.Ceiling((refList.Count - 1) / 5f);
}
