/*
 * Opens the chapter select from the home page's level button and closes it again, checking the top
 * bar's opacity on both sides. Being drawn and being pressable are checked apart: ShownAlpha works
 * out the opacity, and RoadTargets tells whether a press reaches the button or what covers it. The
 * map's opening animation has to finish before the first tap.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.DevTools.Road;
using Vendrix.Home;
using Vendrix.Map;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The home page's top bar (level, gold, diamonds, energy, settings) over the map.</summary>
public sealed class TopBarFlowTests : GameTestBase
{
    /// <summary>How opaque the canvas groups at and above the object let it be drawn.</summary>
    static float ShownAlpha(Transform t)
    {
        // Alphas multiply on the way up to the root: a group at 0.5 inside another at 0.5 gives
        // 0.25, and one group at 0 hides everything below it.
        var alpha = 1f;
        for (var at = t; at; at = at.parent!)
        {
            var group = at.GetComponent<CanvasGroup>();
            if (group) alpha *= group!.alpha;
        }
        return alpha;
    }

    [Fact]
    public void The_top_bar_hides_while_the_chapter_select_is_open_and_comes_back_when_it_closes()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.StepUntil(() => MapManager.Instance && MapManager.Instance!.Inited, "the map set up");
        DeckShow.FillDeck();
        SelectGoToWarPanel.Instance!.Invoke_Start();
        // Both conditions are needed: the map accepts operation again and its animation has
        // stopped.
        game.StepUntil(() => !GameControl.Instance.BanMapOperating && !MapManager.Instance!.MapAnimCtrl.Playing, "the sweep and the drop-in", 2000);
        game.Engine.StepSeconds(1.3f);
        var root = MgrMainUI.Ins!;
        var bar = root.wndNewMainMono!.root!;
        Assert.Equal(1f, bar.alpha);

        game.Tap(root.wndNewMainMono.btnLevel!, settle: 60);
        Assert.True(WndSelectLevel.Instance.isOpen);
        Assert.Equal(0f, bar.alpha);
        var window = WndSelectLevel.Instance.mono!;
        // A full 1 here also shows that the window does not hang under the bar's group, which is
        // at 0 now.
        Assert.Equal(1f, ShownAlpha(window.transform));
        Assert.True(RoadTargets.Reaches(window.btnClose!.gameObject, out _, out var blocker), "the close button is covered by " + RoadTargets.PathOf(blocker));

        game.Tap(window.btnClose!.gameObject, settle: 60);

        Assert.False(WndSelectLevel.Instance.isOpen);
        // Taken through the parents this time, so a group above the bar left faded would fail too.
        Assert.Equal(1f, ShownAlpha(bar.transform));
        Assert.Equal(1f, root.topPanelCg!.alpha);
        Assert.True(RoadTargets.Shown(bar.gameObject));
        var settings = root.wndNewMainMono.btnSetting!;
        Assert.True(RoadTargets.Reaches(settings, out _, out blocker), "the settings button is covered by " + RoadTargets.PathOf(blocker));
    }
}
