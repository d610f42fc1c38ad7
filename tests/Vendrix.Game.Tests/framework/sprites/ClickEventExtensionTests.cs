/*
 * Checks that an object holds one click handler at a time, whichever form of SetClickEvent set it
 * and whether through the object or its transform, and that a null target is accepted quietly.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using Vendrix.UI.Clicks;

namespace Vendrix.Game.Tests.Framework.Sprites;

public class ClickEventExtensionTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Each_form_replaces_the_other_so_one_click_runs_one_handler()
    {
        var go = new GameObject("btn");
        var calls = new List<string>();
        go.SetClickEvent(() => calls.Add("plain"));
        // This replaces the plain handler before any click, so "plain" must not show up in calls.
        go.SetClickEvent(p => calls.Add("with " + p), 7);
        go.GetComponent<ClickEventListener>()!.Click();
        go.transform.SetClickEvent(() => calls.Add("plain again"));
        go.GetComponent<ClickEventListener>()!.Click();
        Assert.Equal(new[] { "with 7", "plain again" }, calls);
        // The forms share one listener component; a second one could run two handlers per click.
        Assert.Single(go.GetComponents<ClickEventListener>());
        ((GameObject?)null).SetClickEvent(() => calls.Add("never"));
    }
}
