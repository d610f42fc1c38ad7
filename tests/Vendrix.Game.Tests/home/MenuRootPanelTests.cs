/*
 * Checks how the menu root makes its level-up panel when the property is first read, where it
 * places it and how it behaves when the template is unusable. MenuRoot builds a root with a top
 * layer and a dialog as later siblings, because sibling order decides what is drawn over what. The
 * second test replaces the registered template before the root is built and then follows a
 * level-up into the hub's queue.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The panels the menu root makes on first use.</summary>
public sealed class MenuRootPanelTests : UiFixture
{
    // The root with its top layer and a dialog over it, as the menu scene lays them.
    MgrMainUI MenuRoot()
    {
        var root = new GameObject("MgrMainUI", typeof(RectTransform)).AddComponent<MgrMainUI>();
        root.transform.SetParent(Canvas.transform, false);
        root.topPanel = new GameObject("TopPanel", typeof(RectTransform)).transform;
        root.topPanel.SetParent(root.transform, false);
        new GameObject("WndHint", typeof(RectTransform)).transform.SetParent(root.transform, false);
        Engine.Step();
        return root;
    }

    [Fact]
    public void A_panel_is_made_once_under_the_root_at_its_origin_below_the_top_layer_and_made_again_once_dropped()
    {
        var root = MenuRoot();
        var panel = root.LevelUpPanel!;
        Assert.Same(root.transform, panel.transform.parent);
        Assert.Equal(Vector3.zero, panel.transform.localPosition);
        Assert.Equal(Vector3.one, panel.transform.localScale);
        // A second read returns the cached panel and builds no other.
        Assert.Same(panel, root.LevelUpPanel);
        // Drawn under the windows opened by name and the dialogs.
        Assert.True(panel.transform.GetSiblingIndex() < root.topPanel!.GetSiblingIndex());

        EngineObject.Destroy(panel.gameObject);
        // The step lets the destruction take effect before the property is read again.
        Engine.Step();
        var again = root.LevelUpPanel;
        Assert.True(again);
        Assert.NotSame(panel, again);
    }

    [Fact]
    public void A_template_without_its_panel_gives_no_panel_one_log_line_and_leaves_the_level_up_waiting()
    {
        // An object without the panel component stands under the template's name, so the load
        // succeeds and the component lookup finds nothing.
        Resources.Register(MgrMainUI.LevelUpTemplate, new GameObject("NotAPanel"));
        var root = MenuRoot();
        Log.ClearCapture();

        Assert.Null(root.LevelUpPanel);
        // Read twice on purpose: a failure has to be remembered, or each read would add a log line
        // and break the single-line check below.
        Assert.Null(root.LevelUpPanel);
        GameControl.Instance.OnPlayerLvUpgrade(1, 2, 0, 0);
        GameControl.Instance.TriggerLevelUpLogic();

        Assert.Single(Log.Captured, l => l.Text.Contains(MgrMainUI.LevelUpTemplate, StringComparison.Ordinal) && l.Text.Contains("no template", StringComparison.Ordinal));
        // Level 2 stays queued although the hub tried to show it, so the level-up is not lost.
        Assert.Equal(new[] { 2 }, GameControl.Instance.waitingLevelUps);
    }
}
