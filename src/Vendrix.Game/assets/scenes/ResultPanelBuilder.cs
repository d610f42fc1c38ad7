/*
 * Builds the result dialog as a tree of nodes, then adds the ResultPanel component and points its
 * fields at the finished nodes. Several fields are filled by looking children up by name, so a
 * name given in the first half of Build must match the lookup in the second half. Caption, Row,
 * Gold, Button and PricedButton make the recurring pieces, and LanguageMono components carry the
 * text ids. The panel is returned inactive.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Common;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The fight scene's result panel: headers, the stage and chapter reward rows, the kill and pass gold cells, the
/// revive offer with its price and the leave buttons; the double leave (with its price) shows only where the
/// settle doubles.
/// </summary>
public static class ResultPanelBuilder
{
    /// <summary>
    /// The Text ids become LanguageMono keys; TextNext serves both BtnNext and BtnBac.
    /// </summary>
    public const int TextVictory = 2310;
    public const int TextDefeat = 2311;
    public const int TextStageClear = 2312;
    public const int TextRevive = 2313;
    public const int TextDouble = 2314;
    public const int TextNext = 2315;
    public const int TextRunOver = 2316;
    public const int TextKills = 2317;
    public const int TextDays = 2318;
    public const int TextChapterRewards = 2320;
    public const int TextGiveUp = 1109;
    /// <summary>
    /// Cost ids go to the price tag template, so they are a separate set of numbers from the text
    /// ids.
    /// </summary>
    public const int ReviveCostId = 1;
    public const int DoubleCostId = 2;

    public static ResultPanel Build(GameObject ui)
    {
        var node = Ui.Root("ResultPanel");
        node.rect.SetParent(ui.transform, false);
        // Added before the box so that it lies behind it, and it takes raycasts so clicks beside
        // the box do not reach what is underneath.
        node.Child(Ui.Panel("Scrim", Styles.Scrim).Stretch().Raycast(true));
        // Tall enough that the double button's price, hanging under it, stays on the box.
        var box = Ui.Panel("Box", Styles.Dialog).Size(980f, 1540f);
        node.Child(box);
        // Both headings occupy the same place, so only one should be visible at a time.
        box.Child(Caption("Victory", TextVictory, Styles.TitleText, 560f))
           .Child(Caption("Defeat", TextDefeat, Styles.TitleText.With(Palette.ButtonClose), 560f));

        // This grid starts empty, whereas the chapter row below is built with one cell already in
        // it.
        var clear = Ui.Node("VictoryClear").Size(900f, 520f).At(0f, 170f)
            .Child(Caption("Title", TextStageClear, Styles.BodyText, 200f))
            .Child(Row("Grid", -30f));
        box.Child(clear);
        // High enough that the reward names clear the kill and day titles under them.
        var chapter = Ui.Node("RewardPanel").Size(900f, 420f).At(0f, 300f)
            .Child(Caption("Title", TextChapterRewards, Styles.BodyText, 150f))
            .Child(Row("Rewards", -40f).Child(RewardCellTemplate.Node("Cell")))
            .Add<RewardPanel>();
        box.Child(chapter);

        var kill = Gold("KillReward", TextKills, -300f, -140f);
        var pass = Gold("PassReward", TextDays, 300f, -140f);
        box.Child(kill).Child(pass);
        box.Child(Caption("GameOverTip", TextRunOver, Styles.BodyText, 220f));

        var revive = Ui.Node("RevivePanel").Size(900f, 180f).At(0f, -400f);
        var reviveButton = PricedButton("BtnRevive", Styles.ButtonYes, ReviveCostId).At(200f, 0f);
        var refuse = Button("BtnReviveCancle", Styles.ButtonNo, TextGiveUp).At(-200f, 0f);
        revive.Child(reviveButton).Child(refuse);
        box.Child(revive);
        // Neither button in the row gets a position, because the layout group places them; BtnBac
        // stands outside the group at the row's own centre, so it and the row are alternatives.
        var doubleNext = PricedButton("BtnDoubleNext", Styles.ButtonAd, DoubleCostId);
        var next = Button("BtnNext", Styles.ButtonBlue, TextNext);
        var back = Button("BtnBac", Styles.ButtonNo, TextNext).At(0f, -560f);
        // A row that centres what is shown: Continue alone, or the double offer beside it.
        var buttons = Ui.Node("Buttons").Size(900f, 170f).At(0f, -560f)
            .Add<HorizontalLayoutGroup>(h =>
            {
                // With size control and expansion off, the buttons keep their own sizes and stay
                // together in the middle, so hiding the double offer leaves the other one centred.
                h.spacing = 20f;
                h.childAlignment = TextAnchor.MiddleCenter;
                h.childControlWidth = false;
                h.childControlHeight = false;
                h.childForceExpandWidth = false;
                h.childForceExpandHeight = false;
            })
            .Child(doubleNext).Child(next);
        box.Child(buttons).Child(back);
        // PricedButton sets no caption, so these two get theirs here; Button has already labelled
        // the others.
        Label(reviveButton, TextRevive);
        Label(doubleNext, TextDouble);

        var panel = node.go.AddComponent<ResultPanel>();
        panel.VictoryPanel = box.FindObject("Victory");
        panel.DefeatPanel = box.FindObject("Defeat");
        panel.VictoryPanel_Clear = clear.go;
        panel.Grid = clear.FindObject("Grid").transform;
        // This is the template object for reward cells, loaded by path, so the folder and name
        // must match a registered asset.
        panel.RewardPref = Engine.Assets.Resources.Load<GameObject>(WndUtil.TemplateFolder + "WndItemReward");
        // Add returns the node rather than the component, so the RewardPanel added above is
        // fetched back here.
        var chapterPanel = chapter.go.GetComponent<RewardPanel>()!;
        chapterPanel.tranRewards = chapter.FindObject("Rewards").transform;
        panel.RewardPanel = chapterPanel;
        panel.KillRewardRoot = kill.go;
        panel.PassRewardRoot = pass.go;
        // Both gold blocks name their children "Cell" and "Count"; searching from each block's own
        // node keeps the two apart.
        panel.KillReward = kill.Find<WndItemRewardMono>("Cell");
        panel.PassReward = pass.Find<WndItemRewardMono>("Cell");
        panel.TxtKillCount = kill.Find<Text>("Count");
        panel.PassCount = pass.Find<Text>("Count");
        panel.GameOverTip = box.FindObject("GameOverTip");
        panel.RevivePanel = revive.go;
        panel.BtnRevive = reviveButton.go;
        panel.BtnReviveCancle = refuse.go;
        panel.BtnDoubleNext = doubleNext.go;
        panel.BtnNext = next.go;
        panel.BtnBac = back.go;
        // Hidden only after every reference is set.
        node.go.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Callers may chain another Size to override the 900 by 110 set here, as Gold does. The text
    /// is created empty and identified by its key.
    /// </summary>
    static UiNode Caption(string name, int textId, TextStyle style, float y)
    {
        var label = Ui.Label(name, style, "", TextAnchor.MiddleCenter).Size(900f, 110f).At(0f, y);
        label.Add<LanguageMono>(l =>
        {
            l.Key = textId;
            l.text = label.go.GetComponent<Text>();
        });
        return label;
    }

    static UiNode Row(string name, float y) =>
        Ui.Node(name).Size(900f, 320f).At(0f, y)
          .Add<HorizontalLayoutGroup>(h =>
          {
              h.spacing = 30f;
              h.childAlignment = TextAnchor.UpperCenter;
              h.childControlWidth = false;
              h.childControlHeight = false;
              h.childForceExpandWidth = false;
              h.childForceExpandHeight = false;
          });

    /// <summary>
    /// The title is cut to 400 by 70 because the caption's normal width of 900 would run into the
    /// other gold block, whose centre is only 600 away.
    /// </summary>
    static UiNode Gold(string name, int textId, float x, float y) =>
        Ui.Node(name).Size(420f, 460f).At(x, y)
          .Child(Caption("Title", textId, Styles.BodyText, 190f).Size(400f, 70f))
          .Child(Ui.Label("Count", Styles.TitleText, "", TextAnchor.MiddleCenter).Size(400f, 80f).At(0f, 120f))
          .Child(RewardCellTemplate.Node("Cell").At(0f, -80f));

    static UiNode Button(string name, ButtonStyle style, int textId)
    {
        var button = Ui.Button(name, style, "");
        Label(button, textId);
        return button;
    }

    /// <summary>
    /// The price is centred 150 below the button's centre, so 65 below its lower edge. For the
    /// double button at -560 that is -710, still inside the box, whose lower edge is at -770. The
    /// caller must add the caption with Label.
    /// </summary>
    static UiNode PricedButton(string name, ButtonStyle style, int costId)
    {
        var button = Ui.Button(name, style, "").Size(400f, 170f);
        var tag = PriceTagTemplate.Node("Price", costId).At(0f, -150f);
        button.Child(tag);
        return button;
    }

    /// <summary>
    /// Relies on the button having a child named "Txt" that holds its Text.
    /// </summary>
    static void Label(UiNode button, int textId)
    {
        var text = button.Find<Text>("Txt");
        var label = button.FindObject("Txt").AddComponent<LanguageMono>();
        label.Key = textId;
        label.text = text;
    }
}
