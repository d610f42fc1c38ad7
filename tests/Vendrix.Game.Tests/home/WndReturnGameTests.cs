/*
 * Saves a run snapshot and opens the resume question over it in the constructor, so each test
 * starts with the window already open. Tests then tap a button and compare the snapshot in memory
 * with the text in the store, because giving up changes the first and leaves the second.
 */
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Windows;

namespace Vendrix.Game.Tests.Home;

/// <summary>The resume-run question on its template: its texts, and what each button does to the run snapshot.</summary>
public sealed class WndReturnGameTests : UiFixture
{
    WndReturnGameMono _view = null!;

    public WndReturnGameTests()
    {
        LoadLanguage((2177, "Resume your last run?"), (1108, "OK"), (1109, "Give up"));
        var run = GameProgressData.Instance;
        run.IsStore = true;
        run.Gold = 120;
        run.LevelId = 3;
        run.LearnSkill = "10001";
        // Saved before the window opens, so that the store holds a text to compare with after each
        // tap.
        run.Save();
        _view = Place("Prefab/UI/" + WndReturnGameTemplate.Name).GetComponent<WndReturnGameMono>()!;
        WndUtil.BindPlaced(WndReturnGame.Instance, _view, WndViewFrom.MenuScene);
        WndReturnGame.Instance.OnOpen();
        Engine.StepSeconds(1f);
    }

    /// <summary>
    /// Joins the run's fields into one comparable line. The quotes make an empty skill list
    /// visible, as in "False 0 0 ''".
    /// </summary>
    static string Snapshot()
    {
        var run = GameProgressData.Instance;
        return $"{run.IsStore} {run.Gold} {run.LevelId} '{run.LearnSkill}'";
    }

    [Fact]
    public void Opening_shows_the_question_and_both_buttons()
    {
        Assert.True(_view.gameObject.activeSelf);
        Assert.Equal(("Resume your last run?", "OK", "Give up"), (_view.DescTxt!.text, _view.BtnOKTxt!.text, _view.BtnCancelTxt!.text));
    }

    [Fact]
    public void Ok_closes_and_leaves_the_snapshot_and_its_stored_text_alone()
    {
        var stored = Stored(GameProgressData.Key);

        Click(_view.BtnOk!.transform);

        Assert.False(WndReturnGame.Instance.IsShow);
        Assert.Equal("True 120 3 '10001'", Snapshot());
        Assert.Equal(stored, Stored(GameProgressData.Key));
    }

    [Fact]
    public void Giving_up_closes_and_empties_the_snapshot_in_memory_without_writing_it()
    {
        var stored = Stored(GameProgressData.Key);

        Click(_view.BtnCancel!.transform);

        Assert.False(WndReturnGame.Instance.IsShow);
        Assert.Equal("False 0 0 ''", Snapshot());
        // The stored text still describes the old run here; emptying the snapshot makes no write
        // of its own.
        Assert.Equal(stored, Stored(GameProgressData.Key));
    }

    [Fact]
    public void Opening_twice_binds_each_button_once()
    {
        // The constructor has already opened the window once, so this is the second opening. A
        // listener count of 1 shows that handlers do not pile up.
        WndReturnGame.Instance.OnOpen();
        Engine.StepSeconds(1f);

        Assert.Equal(1, _view.BtnOk!.onClick.listenerCount);
        Assert.Equal(1, _view.BtnCancel!.onClick.listenerCount);
    }
}
