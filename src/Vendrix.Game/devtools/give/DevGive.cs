using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's grants: VENDRIX_GIVE=diamond:N,gold:N,exp:N,reward:ID,guide:ID,... gives each item once, on the
/// first frame of the first home page, through the same currency and reward operations a game grant uses (so it
/// flies in and levels wait as they would); guide:ID saves the large guide ID as passed. Outside develop mode the
/// switch is one log line.
/// </summary>
public sealed class DevGive : Behaviour
{
    public const string Variable = "VENDRIX_GIVE";
    public const string Mark = "developer";

    const int MaxWaitFrames = 600;
    static bool given;
    int waited;
    int shownFrames;
    List<(string Kind, int Value)> items = new();

    /// <summary>The items asked for, in order; a part of no known kind or with no positive number is logged and left out.</summary>
    public static List<(string Kind, int Value)> Parse(string? text)
    {
        var items = new List<(string, int)>();
        if (string.IsNullOrWhiteSpace(text)) return items;
        foreach (var part in text.Split(','))
        {
            var colon = part.IndexOf(':');
            var kind = (colon < 0 ? part : part[..colon]).Trim().ToLowerInvariant();
            var known = kind is "diamond" or "gold" or "exp" or "reward" or "guide";
            if (known && colon > 0 && int.TryParse(part[(colon + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0)
                items.Add((kind, value));
            else
                Log.Warning(Variable + ": '" + part.Trim() + "' is not diamond:N, gold:N, exp:N, reward:ID or guide:ID; left out");
        }
        return items;
    }

    /// <summary>Gives each item with one add of its operation.</summary>
    public static void Give(IEnumerable<(string Kind, int Value)> items)
    {
        foreach (var (kind, value) in items)
        {
            switch (kind)
            {
                case "diamond":
                    CommonFunction.ProcessingPlayerCT(value, true, Vector3.zero, null, false, Mark);
                    break;
                case "gold":
                    CommonFunction.ProcessingPlayerGold(value, true, Vector3.zero, null, Mark, false);
                    break;
                case "exp":
                    CommonFunction.ProcessingPlayerExp(value, Vector3.zero, null);
                    break;
                case "reward":
                    var row = RefRewardList.Instance.Get(value);
                    if (row == null) Log.Warning(Variable + ": reward " + value + " names no reward row; nothing given");
                    else CommonFunction.AddNewReward(row, 1f, null, Mark);
                    break;
                case "guide":
                    LearnGuide(value);
                    break;
            }
        }
    }

    // A guide passed as the tutorial passes it, saved; with the tutorial switch off nothing is saved (all are passed).
    static void LearnGuide(int largeId)
    {
        var guides = Vendrix.UI.Guide.GuideManager.Instance;
        if (guides.PassedLargeGuide(largeId)) return;
        guides.SaveLargeGuide(largeId);
        if (!guides.PassedLargeGuide(largeId)) Log.Warning(Variable + ": guide " + largeId + " could not be saved as passed");
    }

    /// <summary>The first menu scene: in develop mode waits one frame for the home page, then gives.</summary>
    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (given || scene.name != Home.WndNewMain.MenuScene) return;
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(text)) return;
        given = true;
        if (!Application.isDevelop)
        {
            Log.Warning(Variable + " is a develop switch; nothing given");
            return;
        }
        var items = Parse(text);
        if (items.Count == 0) return;
        new GameObject("DevGive").AddComponent<DevGive>().items = items;
    }

    public override void Update()
    {
        // The home page first opens (and shows the counters as they stand), then the grants fly in; a menu that
        // never shows its page gets them anyway, on the immediate path.
        var page = Home.WndNewMain.Instance.mono;
        var up = page != null && page && page.gameObject.activeInHierarchy;
        if (!up && ++waited < MaxWaitFrames) return;
        if (up && shownFrames++ < 1) return;
        var list = items;
        items = new();
        if (list.Count > 0) Give(list);
        Destroy(gameObject);
    }

    internal static void ResetForTests() => given = false;
}
