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
    public const float ArmyCardScale = 0.7f;
    public const float ArmyCellWidth = 165f;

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

    public AllAliveCardPanel? AllAliveCardPanel => Lazy(ref allAliveCardPanel, ArmyTemplate, Vector3.zero, p => p.Init(ArmyCardScale, ArmyCellWidth));

    public SelectCardPanel? SelectCardPanel => Lazy(ref selectCardPanel, PickTemplate, new Vector3(0f, -300f, 0f), p => p.Init());

    public BottomExtPanel? BottomExtPanel => Lazy(ref bottomExtPanel, BottomExtPanel.HomeTemplate, Vector3.zero, p => p.Init(BottomExtPanel.HomeItem));

    public BuyFetterPanel? BuyFetterPanel => Lazy(ref buyFetterPanel, BuyFetterPanel.Template, Vector3.zero, p => p.Init());

    // Made from its template under the view on first read and set up once; none while the template is missing.
    T? Lazy<T>(ref T? field, string path, Vector3 at, Action<T> init) where T : Behaviour
    {
        if (field) return field;
        field = WndRegistry.MakePanel<T>(path, transform);
        if (!field) return null;
        field!.transform.localPosition = at;
        init(field);
        return field;
    }
}
