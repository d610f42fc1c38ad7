using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The chest opening over a dimmed screen: the opened chest low on the screen, the reward reveal over it, and the
/// stack of rewards still to come in the lower right corner; and the chest reward preview, a small card of lines
/// (gold, fixed cards, cards of a quality, "at least" cards) that stacks only the lines it shows.
/// </summary>
public static class ChestOpenPanelTemplates
{
    public const int StackCaptionText = 2000602;
    public const int AtLeastText = 2000603;
    const float RevealScale = 1.25f;
    const float RevealY = -90f;

    [Template(MgrMainUI.ChestOpenTemplate)]
    public static GameObject Opening()
    {
        var reveal = ChestRewardPanelTemplate.Build();
        var root = Ui.Root("ChestOpenPanel")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(Ui.Node("ChestOpenRoot").At(0f, -420f).Size(400f, 400f))
            .Child(Ui.Panel("SmallCardRoot", Styles.Frame).Anchor(1f, 0f).Pivot(1f, 0f).At(-60f, 480f).Size(170f, 210f).Raycast(false)
                .Child(Ui.Panel("Back", Styles.Frame).At(-14f, 14f).Size(170f, 210f).Raycast(false))
                .Child(Ui.Label("TxtSmallCard", Styles.TitleText with { Size = 72 }, "0", TextAnchor.MiddleCenter).Stretch())
                .Child(Ui.Label("Caption", Styles.CaptionText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).Pivot(0.5f, 1f).At(0f, -6f).Size(300f, 50f)));
        root.go.transform.Find("SmallCardRoot/Caption")!.gameObject.AddComponent<LanguageMono>().Key = StackCaptionText;
        // The back card sits behind the front one.
        root.go.transform.Find("SmallCardRoot/Back")!.SetAsFirstSibling();
        reveal.transform.SetParent(root.go.transform, false);
        // Larger than the level-up's, so its counter's small print stays readable on a small screen.
        reveal.transform.localScale = new Vector3(RevealScale, RevealScale, 1f);
        // A little low, so the reward's name stays clear of the home page's top bar under the dimming.
        reveal.transform.localPosition = new Vector3(0f, RevealY, 0f);
        return root
            .With<ChestOpenPanel>((panel, n) =>
            {
                panel.CanvasGroup = n.go.AddComponent<CanvasGroup>();
                panel.ChestOpenRoot = n.FindObject("ChestOpenRoot").transform;
                panel.ChestRewardPanel = n.Find<ChestRewardPanel>("ChestRewardPanel");
                panel.SmallCardRoot = n.FindObject("SmallCardRoot");
                panel.TxtSmallCard = n.Find<Text>("SmallCardRoot/TxtSmallCard");
                foreach (var text in n.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
            })
            .Hidden().go;
    }

    [Template(MgrMainUI.NewChestTemplate)]
    public static GameObject Preview()
    {
        var panel = Ui.Panel("NewChestPanel", Styles.Dialog).Pivot(0.5f, 0f).Size(560f, 0f).Raycast(false);
        var list = panel.go.AddComponent<VerticalLayoutGroup>();
        list.childControlWidth = list.childControlHeight = false;
        list.childForceExpandWidth = list.childForceExpandHeight = false;
        list.childAlignment = TextAnchor.UpperCenter;
        list.padding = new RectOffset(20, 20, 20, 20);
        list.spacing = 8f;
        panel.go.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var least = Line("CardLeastRoot", "Icon_Cards", "TextCardLeast", "TextCardLeast2");
        least.go.transform.Find("TextCardLeast")!.gameObject.AddComponent<LanguageMono>().Key = AtLeastText;
        panel.Children(
            Line("CoinRoot", "Icon_Gold", "TextCoin", null),
            Line("CardAllRoot", "Icon_Cards", "TextCardAll", null),
            Line("CardEqualRoot", "Icon_Cards", "TextCardEqual", "TextCardEqual2"),
            least);
        return panel
            .With<NewChestPanel>((preview, n) =>
            {
                preview.CoinRoot = n.FindObject("CoinRoot");
                preview.TextCoin = n.Find<Text>("CoinRoot/TextCoin");
                preview.CardAllRoot = n.FindObject("CardAllRoot");
                preview.TextCardAll = n.Find<Text>("CardAllRoot/TextCardAll");
                preview.CardEqualRoot = n.FindObject("CardEqualRoot");
                preview.TextCardEqual = n.Find<Text>("CardEqualRoot/TextCardEqual");
                preview.TextCardEqual2 = n.Find<Text>("CardEqualRoot/TextCardEqual2");
                preview.CardLeastRoot = n.FindObject("CardLeastRoot");
                preview.TextCardLeast = n.Find<Text>("CardLeastRoot/TextCardLeast");
                preview.TextCardLeast2 = n.Find<Text>("CardLeastRoot/TextCardLeast2");
                foreach (var text in n.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
            })
            .Hidden().go;
    }

    // One line of the preview: an icon, the amount, and what it is when the line says.
    static UiNode Line(string name, string icon, string amount, string? what)
    {
        var line = Ui.Node(name).Size(520f, 70f)
            .Child(Ui.Icon("Icon", MainAtlas.Name, icon, 50f).Anchor(0f, 0.5f).At(40f, 0f))
            .Child(Ui.Label(amount, Styles.PriceText with { Size = 40 }, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(100f, 0f).Size(what == null ? 400f : 170f, 64f));
        if (what != null)
            line.Child(Ui.Label(what, Styles.NameText, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(276f, 0f).Size(240f, 64f));
        return line;
    }
}
