using KQPlugin;

namespace Vendrix.Game.Tests.Services.Plugin;

/// <summary>An ads adapter whose fill a test sets; shows are kept until the test finishes them.</summary>
public sealed class FakeAdsAdapter : AdsAdapter
{
    public bool VideoLoaded = true;
    public bool InsertLoaded = true;
    public int LoadAdsCalls;
    public readonly List<(string Kind, string Id, Action? Done)> Shows = new();

    public override void ShowVideo(string id, Action? callBack) => Shows.Add(("video", id, callBack));

    public override void ShowInsert(string adUnitId, Action? callback) => Shows.Add(("insert", adUnitId, callback));

    public override bool IsVedioLoaded(string adunitId) => VideoLoaded;

    public override bool IsInsertLoaded(string adunitId) => InsertLoaded;

    public override void LoadAds() => LoadAdsCalls++;

    /// <summary>Closes the last show as finished.</summary>
    public void Finish() => Shows[^1].Done?.Invoke();
}
