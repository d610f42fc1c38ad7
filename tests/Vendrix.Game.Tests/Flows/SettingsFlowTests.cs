/*
 * Drives the settings window from the home page with taps. The language and music tests change a
 * setting in one boot and look for it in a second boot on the same folder, while the background
 * test needs a single boot. Home brings the game to a home page without the deck, OpenSettings
 * opens the window from there, and InFreshFolder owns the folder that the boots share.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The settings window played through the home page as a player would, with a restart on the same data folder.</summary>
public class SettingsFlowTests : GameTestBase
{
    /// <summary>
    /// The first range runs from the CJK radicals through the unified ideographs, taking in kana
    /// and CJK punctuation. The second covers full-width and half-width forms, so a full-width
    /// comma (0xFF0C) counts even in otherwise Latin text.
    /// </summary>
    static bool HasCjk(string s) => s.Any(c => c >= 0x2E80 && c <= 0x9FFF || c >= 0xFF00 && c <= 0xFFEF);

    /// <summary>
    /// Looks at enabled labels on active objects, and returns name and text together so that a
    /// failed Assert.Empty says which label was left untranslated.
    /// </summary>
    static string[] ChineseOnScreen()
        => EngineObject.FindAll<Text>().Where(t => t && t.gameObject.activeInHierarchy && t.enabled && HasCjk(t.text))
            .Select(t => t.gameObject.name + ": " + t.text).ToArray();

    static GameDriver Home(string data)
    {
        // The device language is set to Chinese on every boot made here, the restart included.
        // English after a restart can therefore come only from the saved choice.
        var game = GameDriver.Boot(dataDir: data);
        // A first start takes the system's language.
        DataDevice.Language = () => GameSettings.gameDataLanguage_Chinese;
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        game.Step(2);
        return game;
    }

    static WndNewSettingMono OpenSettings(GameDriver game)
    {
        game.Tap(WndNewMain.Instance.mono!.btnSetting!);
        Assert.True(WndNewSetting.Instance.IsShow, "the settings window did not open");
        Assert.False(WndHint.Instance.IsShow, "a toast showed");
        return WndNewSetting.Instance.mono!;
    }

    /// <summary>
    /// The flow must dispose its games before returning, because the folder is deleted straight
    /// afterwards, also when an assertion fails.
    /// </summary>
    static void InFreshFolder(Action<string> flow)
    {
        var data = Path.Combine(Path.GetTempPath(), "vendrix-settings-flow-" + Guid.NewGuid().ToString("N"));
        try
        {
            flow(data);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Choosing_english_switches_every_visible_label_saves_it_and_a_restart_starts_in_english()
    {
        InFreshFolder(data =>
        {
            using (var game = Home(data))
            {
                Assert.Equal(GameSettings.gameDataLanguage_Chinese, GameSettings.SystemLanguage);
                var view = OpenSettings(game);
                // Proves that the search finds Chinese labels before the switch; otherwise the
                // empty results below would mean nothing.
                Assert.NotEmpty(ChineseOnScreen());

                game.Tap(view.objToggleEnglish!.gameObject);

                Assert.Equal(GameSettings.gameDataLanguage_English, GameSettings.SystemLanguage);
                Assert.Empty(ChineseOnScreen());
                game.Tap(view.objClose!);
                Assert.False(WndNewSetting.Instance.IsShow);
                Assert.Empty(ChineseOnScreen());
            }
            using (var game = Home(data))
            {
                Assert.Equal(GameSettings.gameDataLanguage_English, GameSettings.SystemLanguage);
                Assert.Empty(ChineseOnScreen());
                var view = OpenSettings(game);
                // The toggles must agree with the saved language, with English on and both Chinese
                // choices off.
                Assert.Equal(new[] { false, true, false }, new[] { view.objToggleChinese!, view.objToggleEnglish!, view.objToggleChinese2! }.Select(t => t.isOn));
            }
        });
    }

    [Fact]
    public void Music_off_silences_the_menu_music_is_saved_and_stays_off_after_a_restart()
    {
        InFreshFolder(data =>
        {
            using (var game = Home(data))
            {
                var view = OpenSettings(game);
                game.Tap(view.objToggleMusic!.gameObject);
                game.Step(5);

                var music = AudioManager.Instance!.musicAudioSource!;
                // Checks the stored setting and the audio source itself, since either could change
                // without the other.
                Assert.Equal((0, 0f), (GameSettings.SystemBGM, music.volume));
                Assert.False(view.objToggleMusic.isOn);
            }
            using (var game = Home(data))
            {
                // Lets the menu run on before the volume is read, so music that starts late would
                // be noticed.
                game.Step(60);
                Assert.Equal(0, GameSettings.SystemBGM);
                Assert.Equal(0f, AudioManager.Instance!.musicAudioSource!.volume);
                Assert.False(OpenSettings(game).objToggleMusic!.isOn);
            }
        });
    }

    [Fact]
    public void A_tap_on_the_dimmed_background_closes_the_window_with_the_click()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        OpenSettings(game);
        game.Step(40);
        var audio = AudioManager.Instance!;
        // No click may still be playing from opening the window, or the last assertion could pass
        // on that older sound.
        Assert.DoesNotContain(audio.usedSoundAudioSourceList, s => s.clip!.name == AudioManager.Sound_Click);

        // Beside the panel, at the screen's left edge.
        var bg = (RectTransform)WndNewSetting.Instance.mono!.objCloseBg!.transform;
        var corners = new Vendrix.Engine.Mathematics.Vector3[4];
        bg.GetWorldCorners(corners);
        // Corners 0 and 1 are the ends of the left edge. The tap lands 20 units inside it at
        // mid-height; with ends at y 0 and 1000 that is y 500.
        game.Tap(new Vendrix.Engine.Mathematics.Vector2(corners[0].x + 20f, (corners[0].y + corners[1].y) * 0.5f));

        Assert.False(WndNewSetting.Instance.IsShow);
        Assert.Contains(audio.usedSoundAudioSourceList, s => s.clip!.name == AudioManager.Sound_Click);
    }
}
