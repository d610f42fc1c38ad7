/*
 * Switches the language from Chinese to English and back in a running game and compares the
 * visible labels at each stop. Shown takes a reading keyed by the Text component: the English
 * reading may hold no CJK character, and after the return each label still on screen must have its
 * first text again. The theory runs this on the deck panel and on the tutorial's bubble.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Flows;
using Vendrix.Panels;
using Vendrix.UI.Guide;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.UI.Labels;

/// <summary>A language change while the first screens are open: every label on screen changes with it.</summary>
public class LanguageSwitchFlowTests : GameTestBase
{
    /// <summary>
    /// The ranges take in U+2E80 to U+9FFF and the full-width forms, so a full-width comma left in
    /// an English label counts too, while plain Latin letters do not.
    /// </summary>
    static bool HasCjk(string s) => s.Any(c => c >= 0x2E80 && c <= 0x9FFF || c >= 0xFF00 && c <= 0xFFEF);

    static Dictionary<Text, string> Shown()
        => EngineObject.FindAll<Text>().Where(t => t && t.gameObject.activeInHierarchy && t.enabled && t.text.Trim().Length > 0)
            .ToDictionary(t => t, t => t.text);

    public static TheoryData<bool> Screens => new() { false, true };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_switch_to_english_and_back_leaves_no_label_behind(bool tutorial)
    {
        // Countdowns on screen must not tick between the two readings: the wall clock stands still.
        DeviceClock.Use(new ManualClock(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc)));
        try
        {
            Switch(tutorial);
        }
        finally
        {
            // The clock is shared by the whole process, so it is released even when an assertion
            // fails.
            DeviceClock.Use(null);
        }
    }

    static void Switch(bool tutorial)
    {
        using var game = GameDriver.Boot(develop: true, tutorial: tutorial);
        // A first start takes the system's language.
        DataDevice.Language = () => GameSettings.gameDataLanguage_Chinese;
        game.WaitForScene("Main");
        if (tutorial)
            game.StepUntil(() => GuideManager.Current != null && GuideManager.Current.PaoPaoTalkUsing(), "the tutorial's bubble");
        else
            game.StepUntil(() => SelectGoToWarPanel.Instance != null && SelectGoToWarPanel.Instance.IsOpen, "the deck panel");
        game.Step(60);
        WndHint.Instance.Show(RefLanguageList.Instance.Get(40037, 5));
        game.Step(10);
        Assert.Equal(GameSettings.gameDataLanguage_Chinese, GameSettings.SystemLanguage);
        var before = Shown();
        // Without Chinese text in the first reading, the check for leftovers in English would pass
        // without proving anything.
        Assert.Contains(before.Values, HasCjk);

        LanguageRelabel.Switch(GameSettings.gameDataLanguage_English);
        game.Step(2);
        var english = Shown();
        Assert.Empty(english.Where(p => HasCjk(p.Value)).Select(p => $"{p.Key.gameObject.name}: {p.Value}"));

        LanguageRelabel.Switch(GameSettings.gameDataLanguage_Chinese);
        game.Step(2);
        // Labels destroyed or hidden since the first reading are skipped, as only those still on
        // screen can be compared.
        var changed = before.Where(p => p.Key && p.Key.gameObject.activeInHierarchy && p.Key.text != p.Value)
            .Select(p => $"{p.Key.gameObject.name}: {p.Value} -> {p.Key.text}");
        Assert.Empty(changed);
    }
}
