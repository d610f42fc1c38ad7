/*
 * Boots the game in-process on a chosen develop show and language, lets it run for a number of
 * frames and fails if the text check has counted anything outside its rect, too small or
 * unformatted. The show is passed through a process-wide environment variable, so it is set before
 * the boot and cleared afterwards even when the test fails.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.Flows;

namespace Vendrix.Game.Tests.UI.Labels;

/// <summary>
/// The text check over a few of the develop shows a new player's first minutes go through, in-process. The whole
/// sweep (every show, three languages, two sizes) is <c>tools/text_sweep.py</c>; this is its quick part.
/// </summary>
public class TextSweepFlowTests : GameTestBase
{
    /// <summary>
    /// Environment variable, its value, language, frames to run. An empty variable name boots the
    /// game without setting any show.
    /// </summary>
    public static TheoryData<string, string, string, int> Shows => new()
    {
        { "", "", GameSettings.gameDataLanguage_English, 200 },
        { "", "", GameSettings.gameDataLanguage_Chinese, 200 },
        { "VENDRIX_UI_SHOW", "army", GameSettings.gameDataLanguage_Chinese, 150 },
        { "VENDRIX_BATTLE", "placement", GameSettings.gameDataLanguage_English, 400 },
        { "VENDRIX_BATTLE", "placement", GameSettings.gameDataLanguage_Chinese2, 400 },
        { "VENDRIX_BATTLE", "testwindow", GameSettings.gameDataLanguage_English, 400 },
        { "VENDRIX_UI_SHOW", "cheat", GameSettings.gameDataLanguage_English, 150 },
        { "VENDRIX_UI_SHOW", "talent", GameSettings.gameDataLanguage_English, 150 },
        { "VENDRIX_UI_SHOW", "chest-reveal", GameSettings.gameDataLanguage_English, 150 },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void A_show_has_no_text_outside_its_rect_under_12_px_or_unformatted(string variable, string show, string language, int frames)
    {
        if (variable.Length > 0) Environment.SetEnvironmentVariable(variable, show);
        try
        {
            using var game = GameDriver.Boot(develop: true);
            DataDevice.Language = () => language;
            var check = TextCheck.Current;
            // Enabled before the frames run, so that the check is on while the show plays.
            check.Enable();
            game.Step(frames);
            // Findings that mention overlapping are left out of the failure message, and the sum
            // that decides the result has no overlap count in it.
            Assert.True(check.Outside + check.Small + check.Unformatted == 0, string.Join("\n", check.Findings.Where(f => !f.Contains("overlapping"))));
        }
        finally
        {
            if (variable.Length > 0) Environment.SetEnvironmentVariable(variable, null);
        }
    }
}
