/*
 * Checks the settings window on its placed template, with a counting preference store, an
 * AudioManager and a font manager built anew by the constructor for each test. Bind places the
 * view, runs OnInit and OnData on the WndNewSetting singleton and, when asked, OnOpen. Tests then
 * tap toggles or change GameSettings and read the outcome through Saves, Clicks, Music, _refreshes
 * and the label texts. A starting language or switch value has to be set before Bind, because
 * binding copies the record into the toggles. Dispose removes the Messenger listener and resets
 * the audio state.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The settings window on its template: what binding, taps and a record changed elsewhere do to the switches, the record, the sound and the labels.</summary>
public sealed class WndNewSettingTests : UiFixture
{
    /// <summary>
    /// A static constructor runs once per process, so the sound recipes are registered once and not
    /// for each test instance.
    /// </summary>
    static WndNewSettingTests() => SoundRecipes.Register();

    readonly CountingPrefsStore _store;
    readonly AudioManager _audio;
    readonly MgrUIText _fonts;
    /// <summary>
    /// Counts RefreshLocalText broadcasts. The test runner builds a new instance per test, so tests
    /// can compare it with absolute numbers and need no baseline.
    /// </summary>
    int _refreshes;
    /// <summary>
    /// Stays null until Bind assigns it, so a test has to bind before it touches the view.
    /// </summary>
    WndNewSettingMono _view = null!;

    public WndNewSettingTests()
    {
        _store = CountingPrefsStore.Install();
        Vendrix.Data.Records.PrefDataResets.ResetAll();
        // The link is a lambda and reads the language at each call, so tests that set
        // SystemLanguage later need not link it again.
        RefDataLinks.Language = () => GameSettings.SystemLanguage;
        GameSettings.SystemLanguage = GameSettings.gameDataLanguage_English;
        // Name, English and Traditional differ in each row, so a label's text alone tells which
        // language it was written in. Row 7 feeds the extra label that stands outside the window
        // in the language-change test.
        Load(RefLanguageList.Instance, """
            [{"ItemId":1100,"Name":"音乐","English":"Music","Traditional":"音樂"},
             {"ItemId":1101,"Name":"音效","English":"Sound","Traditional":"音效"},
             {"ItemId":2022,"Name":"开","English":"On","Traditional":"開"},
             {"ItemId":2023,"Name":"关闭","English":"Off","Traditional":"關閉"},
             {"ItemId":2024,"Name":"语言","English":"Language","Traditional":"語言"},
             {"ItemId":2000031,"Name":"设置","English":"Settings","Traditional":"設置"},
             {"ItemId":2000350,"Name":"简体中文","English":"Simplified Chinese","Traditional":"簡體中文"},
             {"ItemId":2000351,"Name":"英文","English":"English","Traditional":"英文"},
             {"ItemId":2000352,"Name":"繁体中文","English":"Traditional Chinese","Traditional":"繁體中文"},
             {"ItemId":7,"Name":"别的","English":"Other","Traditional":"別的"}]
            """);
        _audio = new GameObject("AudioManager").AddComponent<AudioManager>();
        _fonts = new GameObject("Fonts").AddComponent<MgrUIText>();
        // Two different fonts, so a label's font shows whether the switch to traditional Chinese
        // reached it.
        _fonts.fontDefault = Font.Default;
        _fonts.fontzhTW = Font.TraditionalChinese;
        // Registered as a named method so that Dispose can remove the same delegate.
        Messenger.AddListener(MessengerEvent.RefreshLocalText, CountRefresh);
        Engine.Step();
    }

    public override void Dispose()
    {
        Messenger.RemoveListener(MessengerEvent.RefreshLocalText, CountRefresh);
        AudioManager.ResetForTests();
        base.Dispose();
    }

    void CountRefresh() => _refreshes++;

    /// <summary>
    /// Cumulative writes to the GameSettings key since the store was installed. Setup may already
    /// have written, so tests take a baseline and compare differences.
    /// </summary>
    int Saves => _store.Writes(GameSettings.Key);

    /// <summary>
    /// Counts the used audio sources that hold the click clip. Sources without a clip are skipped,
    /// as reading their name would throw.
    /// </summary>
    int Clicks => _audio.usedSoundAudioSourceList.Count(s => s.clip != null && s.clip.name == AudioManager.Sound_Click);

    AudioSource Music => _audio.musicAudioSource!;

    /// <summary>Places the window as the menu does and binds it the way the menu root does.</summary>
    void Bind(bool open = false)
    {
        _view = Place("Prefab/UI/" + WndNewSettingTemplate.Name).GetComponent<WndNewSettingMono>()!;
        // The labels are handed to the font manager here; the traditional-font test relies on this
        // to see their fonts change.
        _fonts.Collecter(_view.gameObject);
        WndNewSetting.Instance.OnInit(_view);
        WndNewSetting.Instance.OnData();
        // Tests that tap a toggle pass open: true; those that check binding or call OnData
        // themselves leave the window unopened.
        if (open) WndNewSetting.Instance.OnOpen();
        Engine.Step();
    }

    /// <summary>
    /// Fixed order: simplified, English, traditional. The bool arrays in the tests follow it, so {
    /// false, true, false } means English is on.
    /// </summary>
    Toggle[] Languages => new[] { _view.objToggleChinese!, _view.objToggleEnglish!, _view.objToggleChinese2! };

    void Tap(Toggle toggle) => Click(toggle.transform);

    /// <summary>
    /// Setting toggles from the record could run the same handlers as a tap. This test pins down
    /// that binding has none of a tap's side effects.
    /// </summary>
    [Fact]
    public void Binding_a_default_profile_neither_clicks_nor_starts_music_nor_saves_and_shows_both_switches_on()
    {
        var saves = Saves;

        Bind();
        // A second passes so that a click or music start that came with a delay would show up in
        // the checks below.
        Engine.StepSeconds(1f);

        Assert.Equal(0, Clicks);
        Assert.Null(Music.clip);
        Assert.Equal(saves, Saves);
        Assert.Equal(0, _refreshes);
        Assert.True(_view.objToggleMusic!.isOn);
        // objToggleMusicBg and txtMusicBgState_Language belong to the sound effects, not to
        // background music; objToggleMusic is the music switch.
        Assert.True(_view.objToggleMusicBg!.isOn);
        Assert.Equal(("On", "On"), (_view.txtMusicState_Language!.text, _view.txtMusicBgState_Language!.text));
        Assert.Equal(new[] { false, true, false }, Languages.Select(t => t.isOn));
    }

    /// <summary>
    /// All four combinations of music and sound, so that crossed switches or labels would fail on
    /// the two mixed rows.
    /// </summary>
    public static TheoryData<int, int, string, string> StoredSwitches => new()
    {
        { 1, 1, "On", "On" },
        { 0, 1, "Off", "On" },
        { 1, 0, "On", "Off" },
        { 0, 0, "Off", "Off" },
    };

    [Theory, MemberData(nameof(StoredSwitches))]
    public void The_switches_and_state_words_show_the_stored_record_and_turning_one_off_at_bind_is_silent(int bgm, int sound, string musicWord, string soundWord)
    {
        GameSettings.SystemBGM = bgm;
        GameSettings.SystemSoundFx = sound;

        Bind();
        Engine.StepSeconds(1f);

        Assert.Equal((bgm == 1, sound == 1), (_view.objToggleMusic!.isOn, _view.objToggleMusicBg!.isOn));
        Assert.Equal((musicWord, soundWord), (_view.txtMusicState_Language!.text, _view.txtMusicBgState_Language!.text));
        Assert.Equal(("Music", "Sound", "Language"), (_view.txtMusic_Language!.text, _view.txtMusicBg_Language!.text, _view.txtLanguage!.text));
        Assert.Equal(0, Clicks);
        Assert.Null(Music.clip);
        // Binding must leave the record as it was: a stored (0, 1) shows Off and On and is still
        // (0, 1) afterwards.
        Assert.Equal((bgm, sound), (GameSettings.SystemBGM, GameSettings.SystemSoundFx));
    }

    [Fact]
    public void A_switch_set_from_code_acts_only_when_its_state_really_changes()
    {
        Bind();
        var saves = Saves;

        // Record and switches already agree, so showing the window again must write nothing.
        WndNewSetting.Instance.OnData();
        Assert.Equal(saves, Saves);

        // The record changed elsewhere: the next showing acts as a tap would, once.
        GameSettings.Instance.SoundFx = 0;
        WndNewSetting.Instance.OnData();
        // The baseline was taken before the record was changed, so this one write covers both the
        // change and the showing that follows it.
        Assert.Equal(saves + 1, Saves);
        Assert.False(_view.objToggleMusicBg!.isOn);
        Assert.Equal(0f, _audio.soundVolume);
        // Switch and record agree again by now, so a repeated showing adds no second write.
        WndNewSetting.Instance.OnData();
        Assert.Equal(saves + 1, Saves);
    }

    [Fact]
    public void Music_off_is_silent_and_saved_and_on_again_clicks_and_restarts_the_menu_music_from_the_start_with_a_fade_in()
    {
        Bind(open: true);
        _audio.PlayMusic(AudioManager.Bgm_Main, true, false, false);
        // Playing past one second makes a restart recognisable later: a clip that merely resumed
        // would stand well above the 0.3 s allowed below.
        Engine.StepSeconds(2f);
        Assert.True(Music.time > 1f);
        var saves = Saves;

        Tap(_view.objToggleMusic!);
        // Switching off takes effect within the tap: the record, the source's volume and the
        // manager's volume are all zero before any further time passes.
        Assert.Equal((0, 0f, 0f), (GameSettings.SystemBGM, Music.volume, _audio.musicVolume));
        Assert.Equal(0, Clicks);
        Assert.Equal(saves + 1, Saves);
        Assert.Equal("Off", _view.txtMusicState_Language!.text);

        Tap(_view.objToggleMusic!);
        Assert.Equal(1, GameSettings.SystemBGM);
        Assert.Equal(saves + 2, Saves);
        Assert.Equal(1, Clicks);
        Assert.Equal("On", _view.txtMusicState_Language!.text);
        // Out over half a second, then the clip again from its start, fading in.
        Engine.StepSeconds(0.6f);
        Assert.Equal(AudioManager.Bgm_Main, Music.clip!.name);
        Assert.True(Music.loop);
        // Of the 0.6 s stepped, 0.5 s went to the fade-out, so the restarted clip stands at about
        // 0.1 s.
        Assert.InRange(Music.time, 0f, 0.3f);
        // Strictly between silent and full, which catches the fade-in halfway; a jump straight to
        // full volume would fail here.
        Assert.InRange(Music.volume, 0.01f, 0.99f);
        Engine.StepSeconds(0.6f);
        Assert.Equal(1f, Music.volume);
    }

    [Fact]
    public void Sound_off_is_silent_and_sound_on_clicks_at_full_volume()
    {
        Bind(open: true);

        Tap(_view.objToggleMusicBg!);
        Assert.Equal(0, Clicks);
        Assert.Equal(0, GameSettings.SystemSoundFx);
        Assert.Equal("Off", _view.txtMusicBgState_Language!.text);

        Tap(_view.objToggleMusicBg!);
        Assert.Equal(1, GameSettings.SystemSoundFx);
        // Assert.Single returns the one matching source and fails on none or several. Its volume
        // of 1 shows that the click was not played at the muted level the sound had just before
        // the tap.
        var click = Assert.Single(_audio.usedSoundAudioSourceList, s => s.clip!.name == AudioManager.Sound_Click);
        Assert.Equal(1f, click.volume);
    }

    [Fact]
    public void Choosing_another_language_clicks_saves_once_broadcasts_once_and_rewrites_every_label_open_or_hidden()
    {
        // Starts in Chinese because the constructor chose English, and tapping the language
        // already stored does nothing.
        GameSettings.SystemLanguage = GameSettings.gameDataLanguage_Chinese;
        Bind(open: true);
        // Created after Bind, so it was not among the labels given to the font manager, and then
        // deactivated. It must still change from its Chinese text to "Other".
        var hidden = Ui(RefLanguageList.Instance.Get(7));
        hidden.gameObject.SetActive(false);
        var saves = Saves;

        Tap(_view.objToggleEnglish!);

        Assert.Equal(GameSettings.gameDataLanguage_English, GameSettings.SystemLanguage);
        // Two toggles change on this tap, Chinese going off and English coming on. One save, one
        // broadcast and one click mean the toggle going off adds nothing of its own.
        Assert.Equal(saves + 1, Saves);
        Assert.Equal(1, _refreshes);
        Assert.Equal(1, Clicks);
        Assert.Equal(new[] { false, true, false }, Languages.Select(t => t.isOn));
        Assert.Equal(("Music", "On", "Language"), (_view.txtMusic_Language!.text, _view.txtMusicState_Language!.text, _view.txtLanguage!.text));
        Assert.Equal(new[] { "Simplified Chinese", "English", "Traditional Chinese" }, Languages.Select(t => t.GetComponentInChildren<Text>()!.text));
        Assert.Equal("Other", hidden.text);
    }

    /// <summary>
    /// Makes a label under the fixture's root but outside the settings view, holding plain text
    /// with no language id.
    /// </summary>
    Text Ui(string text)
    {
        var label = new GameObject("Other", typeof(RectTransform)).AddComponent<Text>();
        label.transform.SetParent(Root, false);
        label.text = text;
        return label;
    }

    [Fact]
    public void Chinese_to_traditional_rewrites_the_open_labels_and_gives_the_collected_labels_the_traditional_font()
    {
        GameSettings.SystemLanguage = GameSettings.gameDataLanguage_Chinese;
        Bind(open: true);
        Assert.Equal(Font.Default, _view.txtMusic_Language!.font);

        Tap(_view.objToggleChinese2!);

        Assert.Equal(("音樂", "開"), (_view.txtMusic_Language!.text, _view.txtMusicState_Language!.text));
        // Passing true includes inactive children, so labels hidden at the moment have to get the
        // font too.
        Assert.All(_view.GetComponentsInChildren<Text>(true), t => Assert.Equal(Font.TraditionalChinese, t.font));

        // The way back matters as well: leaving traditional Chinese must restore the default font.
        Tap(_view.objToggleChinese!);
        Assert.Equal("音乐", _view.txtMusic_Language!.text);
        Assert.All(_view.GetComponentsInChildren<Text>(true), t => Assert.Equal(Font.Default, t.font));
    }

    [Fact]
    public void Tapping_the_stored_language_or_choosing_it_again_from_code_neither_saves_nor_broadcasts_nor_clicks()
    {
        GameSettings.SystemLanguage = GameSettings.gameDataLanguage_English;
        Bind(open: true);
        var saves = Saves;

        Tap(_view.objToggleEnglish!);
        // Assigning true to a toggle that is already on is a change from code without a change of
        // state, so it must stay as quiet as the tap.
        _view.objToggleEnglish!.isOn = true;
        WndNewSetting.Instance.OnData();

        Assert.Equal(saves, Saves);
        Assert.Equal(0, _refreshes);
        Assert.Equal(0, Clicks);
        // The group keeps one language on: the tap did not switch it off.
        Assert.Equal(new[] { false, true, false }, Languages.Select(t => t.isOn));

        // Switched elsewhere (the develop key): showing it turns that switch on, which finds it stored already.
        GameSettings.Instance.Language = GameSettings.gameDataLanguage_Chinese2;
        WndNewSetting.Instance.OnData();
        Assert.Equal(new[] { false, false, true }, Languages.Select(t => t.isOn));
        // Unlike the sound switch, a language changed elsewhere costs no write when it is shown.
        // The handler compares with the record, which already holds the new value.
        Assert.Equal(saves, Saves);
        Assert.Equal(0, _refreshes);
        Assert.Equal(0, Clicks);
    }

    [Fact]
    public void An_unknown_stored_language_shows_no_language_on_and_a_tap_fixes_it()
    {
        GameSettings.SystemLanguage = "Klingon";
        Bind(open: true);
        // No toggle matches the stored text, so the window must come up with all three off and not
        // pick one.
        Assert.Equal(new[] { false, false, false }, Languages.Select(t => t.isOn));
        // With an unknown language the label falls back to the Name column, which holds the
        // simplified Chinese text.
        Assert.Equal("音乐", _view.txtMusic_Language!.text);

        Tap(_view.objToggleEnglish!);

        Assert.Equal(GameSettings.gameDataLanguage_English, GameSettings.SystemLanguage);
        Assert.Equal(new[] { false, true, false }, Languages.Select(t => t.isOn));
        Assert.Equal(1, _refreshes);
    }

    [Fact]
    public void A_second_binding_of_the_same_view_keeps_one_action_per_switch()
    {
        GameSettings.SystemLanguage = GameSettings.gameDataLanguage_Chinese;
        Bind(open: true);
        // The same view goes through OnInit and OnOpen a second time. If the handlers were added
        // again, a tap could save or broadcast more than once.
        WndNewSetting.Instance.OnInit(_view);
        WndNewSetting.Instance.OnOpen();
        Engine.Step();
        var saves = Saves;

        Tap(_view.objToggleEnglish!);
        Tap(_view.objToggleMusic!);

        Assert.Equal(1, _refreshes);
        // One write for the language and one for the music switch.
        Assert.Equal(saves + 2, Saves);
    }

    /// <summary>
    /// Transform paths relative to the view's root; renaming either object in the template breaks
    /// the lookup in the test.
    /// </summary>
    public static TheoryData<string> Closers => new() { "Panel/BtnClose", "Bg" };

    [Theory, MemberData(nameof(Closers))]
    public void The_close_button_and_the_dimmed_background_close_it_with_the_click(string path)
    {
        Bind(open: true);
        Assert.True(WndNewSetting.Instance.IsShow);

        var target = _view.transform.Find(path)!;
        // The background is tapped beside the panel, near the screen's lower-left corner.
        var corners = new Vendrix.Engine.Mathematics.Vector3[4];
        ((RectTransform)target).GetWorldCorners(corners);
        // corners[0] is the lower-left corner. The point lies 20 units in from it on both axes,
        // because the centre of the background is covered by the panel, which would take the tap.
        var at = path == "Bg" ? new Vendrix.Engine.Mathematics.Vector2(corners[0].x + 20f, corners[0].y + 20f) : CentreOf(target);
        Input.MoveMouse(at).ClickButton();
        Engine.Step(2);

        Assert.False(WndNewSetting.Instance.IsShow);
        Assert.Equal(1, Clicks);
    }
}
