/*
 * Checks the home page as a player meets it: labels and amounts after a language change, the F4
 * key with and without develop mode, and a click on the settings button. Each test boots its own
 * GameDriver and waits for "Main"; scripted input shows its effect only after frames are stepped.
 * The language is the static GameSettings.SystemLanguage, so a test sets it or reads it first and
 * relies on no default.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The menu's labels follow the language live, and its buttons sound, played through the window.</summary>
public class HomeLabelsFlowTests : GameTestBase
{
    static Text Setting(GameDriver game) => WndNewMain.Instance.mono!.btnSetting!.transform.Find("Txt")!.GetComponent<Text>()!;

    // The card page's heading of the cards not owned, which sits on a page the player does not see at start.
    static Text CardsNote(GameDriver game) => game.Find("MgrMainUI/ScrollPanel/Pages/Content/WndCard/Scroll/ViewPort/Content/TxtDeactive")!.GetComponent<Text>()!;

    /// <summary>
    /// The heading on the unseen card page is checked beside the settings label, so a switch that
    /// relabelled only the visible page would fail.
    /// </summary>
    [Fact]
    public void In_develop_mode_F4_switches_the_menu_labels_and_their_font_through_the_three_languages_live()
    {
        // English is set and broadcast by hand first, which gives the three key presses a known
        // starting point.
        using var game = GameDriver.Boot(develop: true);
        game.WaitForScene("Main");
        game.Step(2);
        GameSettings.SystemLanguage = "English";
        Messenger.Broadcast(MessengerEvent.RefreshLocalText);
        var input = ScriptedInput.Install();
        var setting = Setting(game);
        var note = CardsNote(game);
        Assert.Equal("Settings", setting.text);

        // The values are copied after each press because the labels are live objects; read after
        // the loop, they would show the last language three times.
        var seen = new List<(string Language, string Setting, string Note, Font? Font, Font? HiddenFont)>();
        for (var i = 0; i < 3; i++)
        {
            input.TapKey(KeyCode.F4);
            game.Step(2);
            seen.Add((GameSettings.SystemLanguage, setting.text, note.text, setting.font, note.font));
        }

        // From English the presses go to Chinese, Chinese2 and back to English. Only Chinese2 uses
        // the traditional font, so the last entry also proves that the default font returns.
        Assert.Equal(("Chinese", "设置", "未拥有", Font.Default, Font.Default), seen[0]);
        Assert.Equal(("Chinese2", "設置", "未擁有", Font.TraditionalChinese, Font.TraditionalChinese), seen[1]);
        Assert.Equal(("English", "Settings", "Not owned", Font.Default, Font.Default), seen[2]);
    }

    /// <summary>The top bar writes big amounts in the language's unit, so a switch rewrites them.</summary>
    [Theory, InlineData("Chinese", "English"), InlineData("English", "Chinese2")]
    public void A_language_switch_rewrites_the_top_bar_s_amounts_in_the_new_language_s_unit(string from, string to)
    {
        // The currency broadcast writes the amount in the first language, which gives the text to
        // compare with.
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(2);
        LanguageRelabel.Switch(from);
        PlayerData.Instance.Gold = 123456;
        Messenger.Broadcast(MessengerEvent.RefreshCurrency);
        var gold = WndNewMain.Instance.mono!.txtGold!;
        var before = gold.text;

        // No currency broadcast follows this switch, so the switch itself has to rewrite the
        // amount.
        LanguageRelabel.Switch(to);
        game.Step();

        // The expected text is computed under the new language. The second check rules out a pass
        // where the label simply kept its old text.
        Assert.Equal(WndNewMain.GetGoodsValue(123456), gold.text);
        Assert.NotEqual(before, gold.text);
    }

    [Fact]
    public void Without_develop_mode_the_language_key_does_nothing()
    {
        // Boot leaves develop off by default; the language is read before the key press because
        // this test does not set it.
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        var before = GameSettings.SystemLanguage;
        ScriptedInput.Install().TapKey(KeyCode.F4);
        game.Step(2);
        Assert.Equal(before, GameSettings.SystemLanguage);
    }

    [Fact]
    public void Clicking_the_settings_button_plays_the_click_sound_and_opens_the_settings_window_without_a_toast()
    {
        // The deck panel is closed before the click, as a new run opens it over the menu.
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(2);
        HomePage.CloseDeck();
        GameSettings.SystemLanguage = "English";
        var input = ScriptedInput.Install();
        var button = (RectTransform)WndNewMain.Instance.mono!.btnSetting!.transform;
        var centre = button.TransformPoint(Vector3.zero);

        // Press and release take one frame each, so the button sees a full click.
        input.MoveMouse(new Vector2(centre.x, centre.y)).PressButton();
        game.Step();
        input.ReleaseButton();
        game.Step();

        var audio = AudioManager.Instance!;
        Assert.Contains(audio.usedSoundAudioSourceList, s => s.clip!.name == AudioManager.Sound_Click);
        Assert.True(WndNewSetting.Instance.IsShow);
        Assert.False(Vendrix.UI.Dialogs.WndHint.Instance.IsShow);
    }
}
