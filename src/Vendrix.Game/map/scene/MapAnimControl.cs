/*
 * Play lifts the cells and splits them into numbered groups, PlayNext hands the group at the next
 * number to play, and play loads it as the current work. PlayLogic must then be called every
 * frame: it drains that work in random batches and, once it is empty, runs the callback, which is
 * PlayNext again. The chain ends at the first number that has no group, and only then does Playing
 * stay false.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;

namespace Vendrix.Map;

/// <summary>
/// The drop-in of the whole map: cells lifted, then dropped in groups of 12 from the far end, a batch of one to
/// three random cells of the group every 0.005 s; sea and mountain cells snap down, the rest ease in.
/// </summary>
public class MapAnimControl
{
    public const float LiftY = 60f;
    public const float BatchSeconds = 0.005f;

    readonly Dictionary<MapElemType, List<MapElemMono>> dict = new();
    MapManager? manager;
    int curIndex = -1;
    readonly Dictionary<int, List<MapItem>> itemDict = new();
    bool playing;
    float timing;
    List<MapItem> playItems = new();
    Action? playCallback;

    public bool Playing => playing;
    public int CurIndex => curIndex;

    /// <summary>The groups in play order (tests read them).</summary>
    public IReadOnlyDictionary<int, List<MapItem>> Groups => itemDict;

    public void Init(MapManager map) => manager = map;

    public void Test()
    {
        dict.Clear();
        if (!manager) return;
        foreach (var item in manager!.Items)
        {
            foreach (var view in item.MapElems)
            {
                if (view.Data == null) continue;
                if (!dict.TryGetValue(view.Data.Type, out var list)) dict[view.Data.Type] = list = new List<MapElemMono>();
                list.Add(view);
            }
        }
        Play(manager.Items);
    }

    public void Play(List<MapItem> items)
    {
        // Reversing a copy leaves the caller's list, which may be the manager's own, in its order.
        var reversed = new List<MapItem>(items);
        reversed.Reverse();
        Play(reversed, 12);
    }

    public void Play(List<MapItem> items, int groupSize)
    {
        itemDict.Clear();
        curIndex = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A tween left from an earlier drop would go on moving the cell and fight the lift.
            item.transform.KillTweens();
            var p = item.transform.localPosition;
            item.transform.localPosition = new Vector3(p.x, LiftY, p.z);
            // Integer division fills the groups in order: with 30 items and a size of 12, items 0
            // to 11 form group 0, 12 to 23 group 1 and the last six group 2.
            var g = i / groupSize;
            if (!itemDict.TryGetValue(g, out var group)) itemDict[g] = group = new List<MapItem>();
            group.Add(item);
        }
        PlayNext();
    }

    public void PlayNext()
    {
        curIndex++;
        if (!itemDict.TryGetValue(curIndex, out var group))
        {
            playing = false;
            return;
        }
        play(group, PlayNext);
    }

    public void play(List<MapItem> items, Action? callback)
    {
        playing = true;
        timing = 0f;
        // PlayLogic removes items from this list, so a copy keeps the group in itemDict whole.
        playItems = new List<MapItem>(items);
        playCallback = callback;
    }

    public void PlayLogic()
    {
        if (!playing) return;
        timing += Engine.Time.Time.deltaTime;
        if (timing < BatchSeconds) return;
        if (playItems.Count == 0)
        {
            // Cleared before the callback, because PlayNext sets it again through play; the other
            // order would halt after the first group.
            playing = false;
            playCallback?.Invoke();
            return;
        }
        int batch;
        // With three or more left, a batch is three half the time, and two or one a quarter each.
        if (playItems.Count > 2) batch = EngineRandom.Range(0, 2) == 0 ? 3 : EngineRandom.Range(0, 2) == 0 ? 2 : 1;
        else if (playItems.Count == 2) batch = EngineRandom.Range(0, 2) == 0 ? 2 : 1;
        else batch = 1;
        for (var i = 0; i < batch && playItems.Count > 0; i++)
        {
            var k = EngineRandom.Range(0, playItems.Count);
            var item = playItems[k];
            playItems.RemoveAt(k);
            Drop(item);
        }
        // Time over the threshold is discarded, so a 0.016 s frame drops one batch, not three.
        timing = 0f;
    }

    static void Drop(MapItem item)
    {
        if (!item) return;
        var grid = item.MapGridData;
        var snap = grid != null && (grid.HasObstacle || (grid.Base != null && grid.Base.BType == MapElemBaseType.Sea));
        var p = item.transform.localPosition;
        if (snap) item.transform.localPosition = new Vector3(p.x, 0f, p.z);
        else item.transform.LocalMoveYTo(0f, 1.2f).SetEase(Ease.InOutBack);
    }
}
