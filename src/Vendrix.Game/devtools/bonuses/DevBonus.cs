using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.DevTools;

/// <summary>
/// Develop mode's run bonuses: VENDRIX_BONUS=ID,... gains the listed bonuses the run does not hold yet when the
/// menu starts, so the next developer battle has them; the showcase opens the home strip and the bonus shop.
/// </summary>
public static class DevBonus
{
    public const string Variable = "VENDRIX_BONUS";

    /// <summary>The bonus ids the variable asks for; a part that is no number is logged and left out.</summary>
    public static List<int> Parse(string? text)
    {
        var ids = new List<int>();
        if (string.IsNullOrWhiteSpace(text)) return ids;
        foreach (var part in text.Split(','))
        {
            if (int.TryParse(part.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) ids.Add(id);
            else Log.Warning(Variable + ": '" + part + "' is no bonus id");
        }
        return ids;
    }

    /// <summary>Gains every asked bonus the run's stored list does not hold yet, in the order asked.</summary>
    public static void Gain(IEnumerable<int> ids)
    {
        var held = new List<int>(FightData.Instance.GameEventList);
        foreach (var id in ids)
        {
            if (held.Remove(id)) continue;
            GameEventManager.Instance.AddItem(id);
        }
    }

    /// <summary>On the menu, after the home page rebuilt the run's bonuses: gains the variable's bonuses in develop mode.</summary>
    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != Home.WndNewMain.MenuScene) return;
        Gain(Parse(Environment.GetEnvironmentVariable(Variable)));
    }

    /// <summary>Opens "bonusstrip", "fettershop" or "fettersell" (the shops optionally ":N", adding N gold first) under a canvas.</summary>
    public static void Show(string what, Transform canvas)
    {
        var colon = what.IndexOf(':');
        if (colon > 0 && int.TryParse(what[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold) && gold > 0)
            CommonFunction.ProcessingPlayerGold(gold, true, Engine.Mathematics.Vector3.zero, null, "developer", false);
        what = colon < 0 ? what.Trim() : what[..colon].Trim();
        switch (what)
        {
            case "bonusstrip":
                var strip = Make<BottomExtPanel>(BottomExtPanel.HomeTemplate, canvas);
                if (strip == null) return;
                strip.Init(BottomExtPanel.HomeItem);
                strip.OnOpen();
                return;
            case "fettershop":
            case "fettersell":
                var shop = Make<BuyFetterPanel>(BuyFetterPanel.Template, canvas);
                if (shop == null) return;
                shop.Init();
                var sell = what == "fettersell";
                // As the map's shop points open it: the chapter's quality to buy, every quality to sell.
                var quality = sell ? 0 : RefFettersConfigList.Instance.GetQualityByChapter(MapRoleData.Instance.RoleChapter);
                shop.OnOpen(quality, () => EngineObject.Destroy(shop.gameObject), sell, sell ? 1 : BuyFetterPanel.DefaultCount);
                return;
        }
    }

    static T? Make<T>(string path, Transform parent) where T : Component
    {
        var template = Loader.Get<GameObject>(path);
        if (template == null)
        {
            Log.Warning("no template " + path);
            return null;
        }
        return EngineObject.Instantiate(template, parent).GetComponent<T>();
    }
}
