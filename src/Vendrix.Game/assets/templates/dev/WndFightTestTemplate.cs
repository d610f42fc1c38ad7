/*
 * Builds the battle test window from two mirrored side panels and one card picker. Side and Picker
 * each wire their own component from paths relative to their own node, and Build then finds those
 * finished components and stores them in the window's view. That order matters, since the root's
 * lookups need the components to be there already. The picker is hidden inside the window, and the
 * window itself is hidden as well.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Cards;
using Vendrix.Battle;
using Vendrix.DevTools;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Templates.Dev;

/// <summary>
/// The battle test window: a small panel per side along the top of placement (star, create, remove, clear and the
/// damage-number switch; the star button shows the star) and the card picker they share, hidden until create opens it.
/// </summary>
public static class WndFightTestTemplate
{
    public const int CreateText = 2001200;
    public const int RemoveText = 2001201;
    public const int ClearText = 2001202;
    public const int NumbersText = 2001203;
    public const int OwnText = 2001204;
    public const int EnemyText = 2001205;
    public const int PickText = 2001206;

    const float SideWidth = 520f;
    const float SideHeight = 240f;
    /// <summary>Below the console's level banner.</summary>
    const float Top = -350f;
    /// <summary>
    /// The picker's content is 1040 - 60 = 980 wide, and four gaps of 8 take 32, so five tiles fit
    /// while each is at most 189.6 wide.
    /// </summary>
    const int Columns = 5;
    static readonly ButtonStyle SmallButton = new(Styles.ButtonBlue.Surface, Styles.ButtonText with { Size = 36 }, 236f, 74f);
    static readonly TextStyle SmallText = Styles.CaptionText with { Size = 26 };
    static readonly TextStyle SideTitle = Styles.NameText with { Color = Palette.TextGold };

    [Template("Prefab/UI/WndFightTest")]
    public static GameObject Build() =>
        Ui.Root(WndFightTest.Name)
          .Child(Side("Self", OwnText, -SideWidth / 2f - 10f))
          .Child(Side("Oppo", EnemyText, SideWidth / 2f + 10f))
          .Child(Picker())
          .With<WndFightTestMono>((view, n) =>
          {
              view.FightTestBtnPanel_Self = n.Find<FightTestBtnPanel>("Self");
              view.FightTestBtnPanel_Oppo = n.Find<FightTestBtnPanel>("Oppo");
              // Both sides come from the same Side method, so this is where they are told apart;
              // Self keeps the component's default unit type.
              view.FightTestBtnPanel_Oppo.UnitType = UnitType.Enemy;
              view.SelectCardPanel = n.Find<FightTestSelectCardPanel>("Picker");
          })
          .Hidden().go;

    static UiNode Side(string name, int titleText, float x)
    {
        // The buttons form a grid of two by two: rows are 78 apart for a height of 74, columns 250
        // apart for a width of 236. The star button gets a literal caption and no language key, as
        // its text is handed to the panel as TxtStar.
        var node = Ui.Panel(name, Styles.Dialog).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(x, Top).Size(SideWidth, SideHeight)
            .Child(Ui.Label("Title", SideTitle, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).At(24f, -44f).Size(230f, 64f).Keyed(titleText))
            .Child(Ui.Label("Numbers", SmallText, "", TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 0.5f).At(-140f, -44f).Size(140f, 76f).Keyed(NumbersText))
            .Child(Switch().Anchor(1f, 1f).Pivot(1f, 0.5f).At(-20f, -44f))
            .Child(Button("SetStarBtn", "*", -125f, -118f))
            .Child(Button("CreateBtn", "", 125f, -118f).Keyed(CreateText))
            .Child(Button("RemoveBtn", "", -125f, -196f).Keyed(RemoveText))
            .Child(Button("ClearBtn", "", 125f, -196f).Keyed(ClearText));
        // The lookups run on this side's node, so both sides can use the same child names without
        // clashing.
        return node.With<FightTestBtnPanel>((panel, n) =>
        {
            panel.TxtStar = n.Find<Text>("SetStarBtn/Txt");
            panel.SetStarBtn = n.FindObject("SetStarBtn");
            panel.CreateBtn = n.FindObject("CreateBtn");
            panel.RemoveBtn = n.FindObject("RemoveBtn");
            panel.ClearBtn = n.FindObject("ClearBtn");
            panel.FloatBloodToggle = n.Find<Toggle>("Switch");
        });
    }

    static UiNode Picker()
    {
        // The tile size follows the card widget's size and the panel's TileScale, so the grid
        // cells keep the card's proportions when either changes.
        var cell = new Vector2(CardWidgetTemplates.CardWidth * FightTestSelectCardPanel.TileScale, CardWidgetTemplates.CardHeight * FightTestSelectCardPanel.TileScale);
        var content = Ui.Node("Content").Stretch(30f, 30f, 30f, 150f)
            .Add<GridLayoutGroup>(g =>
            {
                // The grid sets its children's size to cellSize, whatever size they were built
                // with.
                g.cellSize = cell;
                g.spacing = new Vector2(8f, 12f);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                g.constraintCount = Columns;
                g.childAlignment = TextAnchor.UpperCenter;
            });
        return Ui.Panel("Picker", Styles.Dialog).At(0f, -250f).Size(1040f, 1160f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -70f).Size(700f, 90f).Keyed(PickText))
            .Child(Ui.Button("CloseBtn", Styles.ButtonClose).Anchor(1f, 1f).At(-70f, -70f))
            .Child(content)
            .With<FightTestSelectCardPanel>((panel, n) =>
            {
                panel.CloseBtn = n.FindObject("CloseBtn");
                panel.Content = n.Find<RectTransform>("Content");
            })
            .Hidden();
    }

    static UiNode Button(string name, string text, float x, float y) =>
        Ui.Button(name, SmallButton, text).Anchor(0.5f, 1f).At(x, y);

    // The same on/off switch as the settings window's.
    static UiNode Switch()
    {
        // The track keeps its raycasts while knob and fill give theirs up, so a press lands on the
        // node that carries the Toggle.
        var track = Ui.Panel("Switch", new PanelStyle(StyleAtlas.Pill, Palette.Well)).Size(110f, 56f);
        var knob = Ui.Panel("Knob", new PanelStyle(StyleAtlas.Disc, Palette.TextDim)).Anchor(0f, 0.5f).At(28f, 0f).Size(44f, 44f).Raycast(false);
        var check = Ui.Panel("On", new PanelStyle(StyleAtlas.Pill, Palette.ButtonYes)).Stretch(5f).Raycast(false);
        // The fill comes after the knob and is drawn over it. It spans 5 to 105 across the track
        // and the knob 6 to 50, so the switched-on state covers the knob.
        track.Children(knob, check);
        var toggle = track.go.AddComponent<Toggle>();
        toggle.transition = Selectable.Transition.None;
        // Toggle shows this graphic while it is on and fades it out when off, so no extra code is
        // needed to draw the state.
        toggle.graphic = check.go.GetComponent<Image>();
        toggle.isOn = true;
        return track;
    }
}
