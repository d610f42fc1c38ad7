/*
 * Builds the settings window from two kinds of row and binds the switches to WndNewSettingMono.
 * SwitchRow makes an independent on/off switch with a name and a state word; LanguageSwitch makes
 * a wide switch that joins a shared ToggleGroup, so choosing one language turns the others off.
 * Titled gives a label a fixed text id, while the remaining labels are bound to fields for the
 * view to fill. Build sets the rows out by hand at fixed heights and then looks the parts up by
 * path, so row names double as lookup keys.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The settings window, placed hidden in the menu: a dimmed screen, a panel with the music and sound switches and
/// the three language switches in one group. The music and sound switches start on, so binding a default profile
/// changes nothing.
/// </summary>
public static class WndNewSettingTemplate
{
    public const string Name = "WndNewSetting";
    public const int TitleText = 2000031;
    public const int ChineseText = 2000350;
    public const int EnglishText = 2000351;
    public const int Chinese2Text = 2000352;

    const float SwitchWidth = 200f;
    const float SwitchHeight = 90f;

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build()
    {
        // Heights are measured down from the panel's top edge and no layout group is used, so a
        // new row means moving the ones below it and enlarging the panel.
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(900f, 1140f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Titled(Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -90f).Size(600f, 100f), TitleText))
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-80f, -80f))
            .Child(SwitchRow("Music", -250f))
            .Child(SwitchRow("Sound", -400f))
            .Child(Ui.Label("Language", Styles.BodyText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -560f).Size(700f, 80f));
        var group = panel.go.AddComponent<ToggleGroup>();
        // One language must stay chosen: tapping the lit switch again does not turn it off.
        group.allowSwitchOff = false;
        // Rows lie 140 apart, and the last, at -970, leaves 170 of the panel's 1140 below its
        // position. The first value of each entry becomes the node name used in the binding paths.
        var languages = new (string Name, int Text, float Y)[] { ("Chinese", ChineseText, -690f), ("English", EnglishText, -830f), ("Chinese2", Chinese2Text, -970f) };
        foreach (var (name, text, y) in languages) panel.Child(LanguageSwitch(name, text, y, group));

        return Ui.Root(Name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch())
            .Child(panel)
            .With<WndNewSettingMono>((view, n) =>
            {
                view.isScaleOpen = true;
                view.objClose = n.FindObject("Panel/BtnClose");
                // The scrim is handed over as a second close object beside the button.
                view.objCloseBg = n.FindObject("Bg");
                view.objToggleMusic = n.Find<Toggle>("Panel/Music/Switch");
                view.txtMusic_Language = n.Find<Text>("Panel/Music/Name");
                view.txtMusicState_Language = n.Find<Text>("Panel/Music/State");
                // The MusicBg fields take the Sound row and the plain Music fields take the Music
                // row; go by the paths when changing either.
                view.objToggleMusicBg = n.Find<Toggle>("Panel/Sound/Switch");
                view.txtMusicBg_Language = n.Find<Text>("Panel/Sound/Name");
                view.txtMusicBgState_Language = n.Find<Text>("Panel/Sound/State");
                view.txtLanguage = n.Find<Text>("Panel/Language");
                // A language row is itself the toggle, so its path ends at the row, with no
                // "Switch" below it.
                view.objToggleChinese = n.Find<Toggle>("Panel/Chinese");
                view.objToggleEnglish = n.Find<Toggle>("Panel/English");
                view.objToggleChinese2 = n.Find<Toggle>("Panel/Chinese2");
            })
            .Hidden();
    }

    static UiNode Titled(UiNode label, int textId)
    {
        // Returns the same label, so the call can be nested inside a chain of Child calls.
        label.go.AddComponent<LanguageMono>().Key = textId;
        return label;
    }

    // A name on the left, the state word, and an on/off switch on the right; on at first.
    static UiNode SwitchRow(string name, float y)
    {
        var row = Ui.Node(name).Anchor(0.5f, 1f).At(0f, y).Size(780f, 110f);
        var label = Ui.Label("Name", Styles.BodyText, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(0f, 0f).Size(320f, 90f);
        // The state word ends 30 units left of the track. In a row 780 wide it spans 330 to 550,
        // which clears the name, ending at 320, and the track, starting at 580.
        var state = Ui.Label("State", Styles.BodyText with { Color = Palette.TextDim }, "", TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f)
            .At(-SwitchWidth - 30f, 0f).Size(220f, 90f);
        // The track receives the taps, since the knob and the fill on top of it let them through.
        var track = Ui.Panel("Switch", new PanelStyle(StyleAtlas.Pill, Palette.Well)).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(SwitchWidth, SwitchHeight);
        // Off shows the dark track with its knob on the left; on, the green fill covers both.
        var knob = Ui.Panel("Knob", new PanelStyle(StyleAtlas.Disc, Palette.TextDim)).Anchor(0f, 0.5f).At(SwitchHeight / 2f, 0f)
            .Size(SwitchHeight - 20f, SwitchHeight - 20f).Raycast(false);
        var check = Ui.Panel("On", new PanelStyle(StyleAtlas.Pill, Palette.ButtonYes)).Stretch(6f).Raycast(false);
        // The fill must come after the knob, or the knob would still show while the switch is on.
        track.Children(knob, check);
        var toggle = track.go.AddComponent<Toggle>();
        toggle.transition = Selectable.Transition.None;
        // Toggle shows this image when on and hides it when off. It is assigned before isOn so
        // that the change has a graphic to act on.
        toggle.graphic = check.go.GetComponent<Image>();
        toggle.isOn = true;
        return row.Children(label, state, track);
    }

    // A wide switch naming a language; its highlight shows while it is the chosen one.
    static UiNode LanguageSwitch(string name, int textId, float y, ToggleGroup group)
    {
        var node = Ui.Panel(name, new PanelStyle(StyleAtlas.Button, Palette.PanelRaised)).Anchor(0.5f, 1f).At(0f, y).Size(620f, 110f);
        var check = Ui.Panel("On", new PanelStyle(StyleAtlas.Button, Palette.ButtonBlue)).Stretch().Raycast(false);
        var label = Titled(Ui.Label("Txt", Styles.ButtonText, "", TextAnchor.MiddleCenter).Stretch(24f, 8f, 24f, 8f), textId);
        // The highlight goes in before the label so that the words stay readable on top of it.
        node.Children(check, label);
        var toggle = node.go.AddComponent<Toggle>();
        toggle.transition = Selectable.Transition.None;
        toggle.graphic = check.go.GetComponent<Image>();
        // Joining the group is what makes the choice exclusive; isOn is not set here, so this
        // method does not decide which language starts lit.
        toggle.group = group;
        return node;
    }
}
