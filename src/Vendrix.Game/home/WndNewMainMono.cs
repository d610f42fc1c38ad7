using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Home;

/// <summary>
/// The home page view, and the panels over the map that it makes on first use under itself: the army overview,
/// the pick of one of three, the run-bonus strip and the bonus shop.
/// </summary>
public partial class WndNewMainMono : BaseMono
{
    public const string ArmyTemplate = "Prefab/UI/AllAliveCardPanel2";
    public const string PickTemplate = "Prefab/UI/SelectCardPanel";
    public const float ArmyCardScale = 0.8f;
    public const float ArmyCellWidth = 100f;

    /// <summary>Where flying run bonuses land: the bonus strip's button.</summary>
    public Transform? BtnEquip;
    AllAliveCardPanel? allAliveCardPanel;
    SelectCardPanel? selectCardPanel;
    BottomExtPanel? bottomExtPanel;
    BuyFetterPanel? buyFetterPanel;

    /// <summary>The live home page view; until the home page is built, a bare one under the menu root.</summary>
    public static WndNewMainMono? Panels
    {
        get
        {
            var window = WndNewMain.Instance;
            if (window.mono != null && window.mono) return window.mono;
            var root = MgrMainUI.Ins;
            if (root == null) return null;
            var go = new GameObject("WndNewMain", typeof(RectTransform));
            var rect = (RectTransform)go.transform;
            rect.SetParent(root.transform, false);
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = Vector2.one;
            rect.offsetMin = rect.offsetMax = Vector2.zero;
            window.mono = go.AddComponent<WndNewMainMono>();
            return window.mono;
        }
    }

    public AllAliveCardPanel? AllAliveCardPanel
    {
        get
        {
            if (allAliveCardPanel) return allAliveCardPanel;
            var go = Make(ArmyTemplate, Vector3.zero);
            allAliveCardPanel = go ? go!.GetComponent<AllAliveCardPanel>() : null;
            if (allAliveCardPanel) allAliveCardPanel!.Init(ArmyCardScale, ArmyCellWidth);
            return allAliveCardPanel;
        }
    }

    public SelectCardPanel? SelectCardPanel
    {
        get
        {
            if (selectCardPanel) return selectCardPanel;
            var go = Make(PickTemplate, new Vector3(0f, -300f, 0f));
            selectCardPanel = go ? go!.GetComponent<SelectCardPanel>() : null;
            if (selectCardPanel) selectCardPanel!.Init();
            return selectCardPanel;
        }
    }

    public BottomExtPanel? BottomExtPanel
    {
        get
        {
            if (bottomExtPanel) return bottomExtPanel;
            var go = Make(BottomExtPanel.HomeTemplate, Vector3.zero);
            bottomExtPanel = go ? go!.GetComponent<BottomExtPanel>() : null;
            if (bottomExtPanel) bottomExtPanel!.Init(BottomExtPanel.HomeItem);
            return bottomExtPanel;
        }
    }

    public BuyFetterPanel? BuyFetterPanel
    {
        get
        {
            if (buyFetterPanel) return buyFetterPanel;
            var go = Make(BuyFetterPanel.Template, Vector3.zero);
            buyFetterPanel = go ? go!.GetComponent<BuyFetterPanel>() : null;
            if (buyFetterPanel) buyFetterPanel!.Init();
            return buyFetterPanel;
        }
    }

    GameObject? Make(string path, Vector3 at)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) return null;
        var go = Instantiate(template, transform);
        go.transform.localPosition = at;
        return go;
    }
}
