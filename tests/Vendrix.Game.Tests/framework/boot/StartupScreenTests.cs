/*
 * Covers two things a player could be left with after a scene change: a loading screen that stays,
 * and progress that is silently not kept. The first is tried by leaving a battle at each frame of
 * its loading in turn. The second makes the data folder unusable and follows the notice from its
 * appearance through its dismissal to another return to the menu.
 */
using Vendrix.Assets.Scenes;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Framework.Boot;

/// <summary>What the player sees around scene changes: the loading screen never stays, and a save that cannot be kept is announced.</summary>
public class StartupScreenTests : BootFixture
{
    // The battle's first second of frames: its entry, its loading, the first stage closing the loading screen.
    const float LoadSpan = 1f;
    /// <summary>
    /// At 60 frames a second this gives 60 + 3 = 63, so the theory runs once for each offset from 1
    /// to 63.
    /// </summary>
    static readonly int LoadFrames = (int)Math.Ceiling(LoadSpan * 60f) + 3;

    public static IEnumerable<object[]> Offsets => Enumerable.Range(1, LoadFrames).Select(n => new object[] { n });

    [Theory, MemberData(nameof(Offsets))]
    public void Leaving_a_battle_at_any_frame_of_its_loading_ends_on_the_menu_without_the_loading_screen(int framesLater)
    {
        var pressed = new HashSet<DeveloperKeys.Key>();
        BootToMain(develop: true);
        // Keys are read from a set that is filled for one step and then cleared, which imitates a
        // press lasting a single frame.
        DeveloperKeys.KeyDown = key => pressed.Contains(key);

        pressed.Add(DeveloperKeys.Key.EnterFight);
        Engine.Step();
        pressed.Clear();
        Assert.True(LoadingShown);
        // The step that presses LeaveFight counts as the last one, hence minus one: an offset of 1
        // leaves in the frame right after entering.
        Engine.Step(framesLater - 1);
        pressed.Add(DeveloperKeys.Key.LeaveFight);
        Engine.Step();
        pressed.Clear();
        // Waits longer than the whole load, so anything the abandoned battle still had pending
        // would have acted by now.
        Engine.StepSeconds(LoadSpan + 0.5f);

        Assert.Equal("Main", ActiveScene);
        Assert.False(LoadingShown);
    }

    [Fact]
    public void A_save_that_cannot_be_kept_is_told_to_the_player_once_in_their_language()
    {
        Texts["Language"] = """
            [{"ItemId": 40060, "English": "Progress cannot be saved in {0}.", "Name": "无法保存进度：{0}", "Traditional": "無法保存進度：{0}"},
             {"ItemId": 1201, "English": "OK"}, {"ItemId": 1202, "English": "Cancel"}]
            """;
        // An ordinary file at the folder's path means the data folder cannot be created there. The
        // random name keeps runs apart.
        var file = Path.Combine(Path.GetTempPath(), "vendrix-notice-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "a file where the data folder should be");
        try
        {
            BootToMain(options: new EngineOptions { DataDir = file, PersistentPrefs = true });
            Engine.Step(2);

            var dialog = WndNewConfirmation.Instance;
            Assert.True(dialog.isOpen);
            Assert.True(dialog.IsShow);
            Assert.Equal($"Progress cannot be saved in {file}.", dialog.mono!.txtMessage!.text);

            dialog.OnClickOK();
            Assert.False(dialog.isOpen);
            // Going back to the menu must not raise the dismissed notice again.
            BootObject.ExitGame(false);
            Engine.Step(3);
            Assert.Equal("Main", ActiveScene);
            Assert.False(WndNewConfirmation.Instance.isOpen);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_save_on_disk_brings_no_notice()
    {
        BootToMain(options: new EngineOptions { PersistentPrefs = true });
        Engine.Step(2);

        Assert.Null(Prefs.MemoryOnlyFolder);
        Assert.False(WndNewConfirmation.Instance.isOpen);
    }
}
