using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.DevTools.Explore;

/// <summary>
/// What must hold after every frame whatever the player pressed: no exception or unexpected error line in the log,
/// the saved records sound and agreeing (and the run and profile in play keeping the same rules), the loading screen
/// never up longer than <see cref="LoadingLimit"/> and the game never standing still (the scene, what the canvases
/// show, the controls a press would work and the records all unchanged) for <see cref="StuckLimit"/>, both in
/// seconds of the host's clock (stepped time headless).
/// </summary>
public sealed class ExploreWatch : IDisposable
{
    public const float LoadingLimit = 5f, StuckLimit = 10f;

    /// <summary>Frames between two looks at the open windows (the other checks run every frame).</summary>
    const int WindowsEvery = 10;

    /// <summary>The grid whose cells' middles are ray cast for the controls a press would work.</summary>
    const int GridColumns = 12, GridRows = 20;

    readonly ConcurrentQueue<string> errors = new();
    readonly SavedRecords records;
    readonly List<string> problems = new();
    readonly List<Vector2> gridPoints = new(GridColumns * GridRows);
    readonly GameObject?[] gridTops = new GameObject?[GridColumns * GridRows];
    float loadingSince = -1f;
    float lastChange;
    string lastScene = "";
    string lastWindows = "";
    int lastWrites;
    int frames;

    public ExploreWatch(HashSet<int> monsterIds, float now)
    {
        records = new SavedRecords(monsterIds);
        lastChange = now;
        Log.Written += OnLine;
    }

    public void Dispose() => Log.Written -= OnLine;

    /// <summary>Record writes seen so far.</summary>
    public int Writes => records.Writes;

    void OnLine(LogLevel level, string text)
    {
        if (level is LogLevel.Error or LogLevel.Exception && !ExpectedErrors.Expected(text)) errors.Enqueue(text);
    }

    /// <summary>Checks the frame just played at <paramref name="now"/>; returns the first thing wrong, else null.</summary>
    public string? Check(float now)
    {
        if (errors.TryDequeue(out var error)) return "error in the log: " + error;
        if (records.Check() is { } saved) return "saved records: " + saved;
        if (Live() is { } live) return "in play: " + live;
        if (LoadingUp())
        {
            if (loadingSince < 0f) loadingSince = now;
            else if (now - loadingSince > LoadingLimit)
                return string.Create(CultureInfo.InvariantCulture, $"the loading screen has been up for {now - loadingSince:0.0} s");
        }
        else loadingSince = -1f;
        if (Moved()) lastChange = now;
        else if (now - lastChange > StuckLimit)
            return string.Create(CultureInfo.InvariantCulture,
                $"stuck: nothing changed for {now - lastChange:0.0} s (scene {lastScene}, windows {lastWindows})");
        return null;
    }

    /// <summary>The run and the profile as the game holds them now, once read: the same rules as saved.</summary>
    string? Live()
    {
        problems.Clear();
        if (FightData.Loaded) RunCards.Check(FightData.Instance, problems);
        if (PlayerData.Loaded) Counters.Check(PlayerData.Instance, problems);
        return problems.Count == 0 ? null : string.Join("; ", problems);
    }

    bool Moved()
    {
        var moved = false;
        var scene = SceneManager.GetActiveScene().name;
        if (scene != lastScene)
        {
            lastScene = scene;
            moved = true;
        }
        if (records.Writes != lastWrites)
        {
            lastWrites = records.Writes;
            moved = true;
        }
        if (frames++ % WindowsEvery == 0)
        {
            var windows = OpenWindows() + " | " + PressableControls();
            if (windows != lastWindows)
            {
                lastWindows = windows;
                moved = true;
            }
        }
        return moved;
    }

    /// <summary>
    /// The controls a press would work, found by ray casts at the middle of every cell of a grid over the screen, by
    /// path (a scrolled list keeps its items' paths): a selection that shows its buttons, say, changes it.
    /// </summary>
    string PressableControls()
    {
        var events = EventSystem.current;
        if (!events) return "";
        if (gridPoints.Count == 0)
        {
            var cellW = Screen.width / (float)GridColumns;
            var cellH = Screen.height / (float)GridRows;
            for (var row = 0; row < GridRows; row++)
                for (var column = 0; column < GridColumns; column++)
                    gridPoints.Add(new Vector2((column + 0.5f) * cellW, (row + 0.5f) * cellH));
        }
        events!.TopHits(gridPoints, gridTops);
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var top in gridTops)
        {
            var control = ExploreHand.Pressable(top);
            if (control) paths.Add(RoadTargets.PathOf(control));
        }
        return string.Join(",", paths);
    }

    static bool LoadingUp()
    {
        var loading = LoadingCanvas.Instance;
        if (loading == null) return false;
        return (loading.Panel && loading.Panel!.activeInHierarchy) || (loading.Image && loading.Image!.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// What is shown, in hierarchy order: the shown children of every canvas (windows, panels, bubbles, masks) and
    /// the home pager's page; a window opening or closing or a page move changes it.
    /// </summary>
    static string OpenWindows()
    {
        var text = new StringBuilder();
        foreach (var canvas in Behaviour.FindAll<Canvas>())
        {
            if (!canvas.isActiveAndEnabled) continue;
            for (var i = 0; i < canvas.transform.childCount; i++)
            {
                var child = canvas.transform.GetChild(i);
                if (!child.gameObject.activeSelf) continue;
                if (text.Length > 0) text.Append(',');
                text.Append(child.gameObject.name);
            }
        }
        var pager = Vendrix.UI.Pager.ScrollPanel.instance;
        if (pager) text.Append(string.Create(CultureInfo.InvariantCulture, $" page {pager!.mTargetValue:0.00}"));
        return text.ToString();
    }
}
