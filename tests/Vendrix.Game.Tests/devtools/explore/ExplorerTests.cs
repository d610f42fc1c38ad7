/*
 * Runs the explorer, which plays the game with seeded inputs, and checks its switch text, its
 * repeatability and the rules it watches. ExploreGame boots the game on a fresh data folder and
 * starts the explorer; stepping the engine then plays it until Done is set. Finding stays null
 * while the rules hold. The fault tests play a clean stretch first, damage the game through Break,
 * then step on and read Finding.
 */
using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.DevTools.Explore;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.DevTools.Explore;

public sealed class ExplorerTests : GameTestBase
{
    /// <summary>
    /// A seed alone gets the default frame count, and a seed may be negative, but frames start at
    /// 1. Nulls in both columns mean the whole text is refused.
    /// </summary>
    public static TheoryData<string, int?, int?> Switches => new()
    {
        { "7", 7, Explorer.DefaultFrames },
        { " 7:120 ", 7, 120 },
        { "-3:1", -3, 1 },
        { "7:0", null, null },
        { "7:-5", null, null },
        { "7:1:2", null, null },
        { "seven", null, null },
        { "7:many", null, null },
    };

    [Theory, MemberData(nameof(Switches))]
    public void The_switch_takes_a_seed_and_frames_above_none(string text, int? seed, int? frames)
    {
        var parsed = ExploreSwitch.Parse(text.Trim());

        // A refused text parses to null, so both reads give null and match the rows that expect
        // none.
        Assert.Equal(seed, parsed?.Seed);
        Assert.Equal(frames, parsed?.Frames);
    }

    public static TheoryData<int> Seeds => new() { 1, 2, 3 };

    [Theory, MemberData(nameof(Seeds))]
    public void A_fresh_save_explored_makes_no_finding(int seed)
    {
        using var game = new ExploreGame(seed, 1200);

        var explorer = game.Play();

        Assert.True(explorer.Finding == null, explorer.Report());
        // The run must end by using up its frames; a run that stopped early without a finding
        // would fail here.
        Assert.Equal(1200, explorer.Played);
    }

    [Fact]
    public void One_seed_on_a_fresh_save_plays_the_same_inputs_again()
    {
        // Plays one whole game and disposes of it before returning, so the two runs never overlap.
        // The end message goes in front of the inputs, so the runs must also stop in the same way.
        string[] Inputs()
        {
            using var game = new ExploreGame(11, 900);
            return game.Play().LastInputs.Prepend(game.Explorer.Done!).ToArray();
        }

        var first = Inputs();
        // Statics outlive an engine in the same process; without the reset the second run would
        // start from what the first left behind.
        GameStatics.Reset();
        var again = Inputs();

        Assert.Equal(first, again);
        // Two runs without inputs would be equal as well, so some real input has to be among the
        // lines.
        Assert.Contains(first, l => l.Contains(" on ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The start of a finding tells where it was caught: faults that Break saves are found in the
    /// saved records, the unsaved ones in play. Null marks a fault that must give no finding.
    /// </summary>
    public static TheoryData<string, string?> Faults => new()
    {
        { "error line", "error in the log: the chest broke" },
        { "expected error", null },
        { "negative gold", "saved records: gold is negative: -3" },
        { "wrapped diamonds", "saved records: diamonds is negative" },
        { "card in team and bag", "saved records: uid 9001 is on 2 cards of the team, bag and cemetery" },
        { "card in bag and cemetery, not saved", "in play: uid 9002 is on 2 cards of the team, bag and cemetery" },
        { "negative energy, not saved", "in play: energy is negative" },
        { "loading screen left up", "the loading screen has been up for" },
        { "every press caught", "stuck: nothing changed for 10" },
    };

    [Theory, MemberData(nameof(Faults))]
    public void Each_broken_rule_is_a_finding_and_an_expected_error_is_not(string fault, string? finding)
    {
        using var game = new ExploreGame(4, 1000);
        game.Step(200);
        // The first 200 frames must be clean, so that a later finding can be put down to the
        // fault.
        Assert.True(game.Explorer.Finding == null, game.Explorer.Report());

        Break(fault);
        // Steps 1000 frames though only 800 of the run are left, which gives slow rules such as
        // the stuck check room to fire.
        game.Step(game.Explorer.Frames);

        if (finding == null) Assert.True(game.Explorer.Finding == null, game.Explorer.Report());
        else Assert.Contains(finding, game.Explorer.Finding ?? "no finding");
    }

    static void Break(string fault)
    {
        switch (fault)
        {
            case "error line":
                Log.Error("the chest broke");
                break;
            case "expected error":
                // Logged at error level like the case above, so only its text sets it apart.
                Log.Error(Vendrix.Home.ChestPopPanel.ShortLog);
                break;
            case "negative gold":
                PlayerData.Instance.Gold = -3;
                PlayerData.Instance.Save();
                break;
            case "wrapped diamonds":
                PlayerData.Instance.Diamond = int.MaxValue;
                // Wraps to -2147483639. The unchecked block keeps the addition from throwing where
                // overflow checks are on.
                unchecked { PlayerData.Instance.Diamond += 10; }
                PlayerData.Instance.Save();
                break;
            case "card in team and bag":
                // One object goes into both lists, so its uid is found twice.
                var card = new FightUnit { uid = 9001, Id = 1, CardType = CardType.Monster };
                FightData.Instance.Units.Add(card);
                FightData.Instance.UnitBag.Add(card);
                FightData.Instance.Save();
                break;
            case "card in bag and cemetery, not saved":
                var kept = new FightUnit { uid = 9002, Id = 1, CardType = CardType.Monster };
                FightData.Instance.UnitBag.Add(kept);
                FightData.Instance.UnitCemeterys.Add(kept);
                break;
            case "negative energy, not saved":
                PlayerData.Instance.Energy = -1;
                break;
            case "loading screen left up":
                LoadingCanvas.Instance!.Open();
                break;
            case "every press caught":
                CatchEveryPress();
                break;
        }
    }

    /// <summary>A screen-wide canvas above everything that takes every press and does nothing with it.</summary>
    static void CatchEveryPress()
    {
        var go = new GameObject("Catcher", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        // Keeps the catcher alive through scene changes, which would otherwise free the presses
        // again.
        Component.MarkPersistent(go);
        go.GetComponent<Canvas>()!.sortingOrder = 30000;
        var cover = new GameObject("Cover", typeof(RectTransform), typeof(Image));
        cover.transform.SetParent(go.transform, false);
        var rect = (RectTransform)cover.transform;
        // Anchors in opposite corners with no size added stretch the cover over the whole canvas
        // at any screen size.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
    }
}
