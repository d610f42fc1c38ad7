/*
 * Drives the menu's sound and label panel with real key and mouse input from ScriptedInput. Two
 * tests press F4, with and without develop mode, to show that the language switches live only in
 * the first case. The third clicks the sound button and looks for the confirm clip among the audio
 * manager's sources in use.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Flows;

public class SoundAndLabelsFlowTests : GameTestBase
{
    const string SoundButton = "SoundAndLabels/Panel/BtnSound";

    static Text Label(GameDriver game, string path) => game.Find(path + "/Txt")!.GetComponent<Text>()!;

    [Fact]
    public void In_develop_mode_F4_switches_the_menu_labels_through_the_three_languages_live()
    {
        using var game = GameDriver.Boot(develop: true);
        game.WaitForScene("Main");
        GameSettings.SystemLanguage = "English";
        // Tells labels that are already built to reread their text after the direct change of
        // language. The loop below sends no such message, so there the key press must refresh them
        // itself.
        Messenger.Broadcast(MessengerEvent.RefreshLocalText);
        var input = ScriptedInput.Install();
        var sound = Label(game, SoundButton);
        var legend = Label(game, "SoundAndLabels/Panel/Quality5");
        Assert.Equal("Sound", sound.text);

        var seen = new List<(string Language, string Sound, string Legend, Font? Font)>();
        // Three presses from English make a full round: Chinese, Chinese2, then English again.
        for (var i = 0; i < 3; i++)
        {
            input.TapKey(KeyCode.F4);
            game.Step(2);
            // The font is recorded as well because the sound label reads the same in both Chinese
            // settings.
            seen.Add((GameSettings.SystemLanguage, sound.text, legend.text, sound.font));
        }

        Assert.Equal(("Chinese", "音效", "传说", Font.Default), seen[0]);
        Assert.Equal(("Chinese2", "音效", "傳說", Font.TraditionalChinese), seen[1]);
        Assert.Equal(("English", "Sound", "Legendary", Font.Default), seen[2]);
    }

    [Fact]
    public void Without_develop_mode_the_language_key_does_nothing()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        var before = GameSettings.SystemLanguage;
        ScriptedInput.Install().TapKey(KeyCode.F4);
        game.Step(2);
        Assert.Equal(before, GameSettings.SystemLanguage);
    }

    [Fact]
    public void Clicking_the_menu_sound_button_plays_the_confirm_sound()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(2);
        // A new run opens the deck panel over the menu; the demo button is under it.
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
        var input = ScriptedInput.Install();
        var button = (RectTransform)game.Find(SoundButton)!.transform;
        // Local zero is the button's pivot, so that is the point the mouse presses.
        var centre = button.TransformPoint(Vector3.zero);

        // Press and release fall in separate frames, so the game sees the button held before it is
        // let go.
        input.MoveMouse(new Vector2(centre.x, centre.y)).PressButton();
        game.Step();
        input.ReleaseButton();
        game.Step();

        var audio = AudioManager.Instance!;
        Assert.Contains(audio.usedSoundAudioSourceList, s => s.clip!.name == AudioManager.Sound_Ok);
    }
}
