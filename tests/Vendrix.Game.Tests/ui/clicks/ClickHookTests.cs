/*
 * Exercises the click hooks through real pointer input: Click moves the scripted mouse to the
 * centre of a control and steps the engine, so hit testing and event delivery take part. Handlers
 * append to a list, and the tests compare its content and order. The last tests cover window
 * backgrounds, which close their view by the back key or by a click.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Clicks;
using Vendrix.UI.Windows;

namespace Vendrix.Game.Tests.UI.Clicks;

public class ClickHookTests : DialogFixture
{
    /// <summary>
    /// Every target has the same size and is placed at the same spot under the canvas, so several
    /// of them overlap fully and the later one lies on top.
    /// </summary>
    GameObject Target()
    {
        var node = Ui.Panel("Target", Styles.Dialog).Size(300f, 200f);
        node.rect.SetParent(Root, false);
        return node.go;
    }

    /// <summary>
    /// The two kinds of registration replace each other instead of adding up: "param A" is never
    /// heard because the plain handler took its place before the first click, and "B" then replaces
    /// the plain one.
    /// </summary>
    [Fact]
    public void The_later_registration_wins_and_the_parameter_one_gets_its_parameter()
    {
        var go = Target();
        var heard = new List<string>();
        var hook = ClickEventListener.Get(go);
        hook.RegistOnClick(p => heard.Add("param " + p), "A");
        hook.RegistOnClick(() => heard.Add("plain"));
        Click(go.transform);
        hook.RegistOnClick(p => heard.Add("param " + p), "B");
        Click(go.transform);
        Assert.Same(hook, ClickEventListener.Get(go));
        Assert.Equal(new[] { "plain", "param B" }, heard);
    }

    /// <summary>
    /// The two setters keep separate handlers, so neither overwrites the other, and removing the
    /// second leaves the first working.
    /// </summary>
    [Fact]
    public void Both_hooks_on_one_control_run_on_one_click_in_component_order()
    {
        var go = Target();
        var heard = new List<string>();
        CommonFunction.SetButtonClick(go, _ => heard.Add("own"));
        CommonFunction.SetButtonClick2(go, _ => heard.Add("guide"));
        Click(go.transform);
        Assert.Equal(new[] { "own", "guide" }, heard);
        CommonFunction.RemoveButtonClick2(go);
        // A frame passes before the next click, so the test does not demand that the removal takes
        // effect within the same frame.
        Engine.Step();
        Click(go.transform);
        Assert.Equal(new[] { "own", "guide", "own" }, heard);
    }

    /// <summary>
    /// Two pass-through layers lie over two ordinary controls. One click reaches both controls from
    /// the top down, and each only once although there are two layers.
    /// </summary>
    [Fact]
    public void A_pass_through_layer_hands_the_click_to_every_control_below()
    {
        var heard = new List<string>();
        var lower = Target();
        CommonFunction.SetButtonClick(lower, _ => heard.Add("lower"));
        var middle = Target();
        CommonFunction.SetButtonClick(middle, _ => heard.Add("middle"));
        var top = Target();
        top.AddComponent<UI_Penetrate>();
        var second = Target();
        second.AddComponent<UI_Penetrate>();
        Click(second.transform);
        Assert.Equal(new[] { "middle", "lower" }, heard);
    }

    [Fact]
    public void Escape_closes_every_open_window_with_a_back_key_background()
    {
        Place("Prefab/UI/WndNewConfirmation");
        var confirm = Vendrix.UI.Dialogs.WndNewConfirmation.Instance;
        // The search includes inactive objects, so the view is found even if its template is
        // placed hidden.
        confirm.OnInit(Root.GetComponentInChildren<Vendrix.UI.Dialogs.WndNewConfirmationMono>(true));
        var reward = Vendrix.UI.Dialogs.WndRewardInfo.Instance;
        reward.OnInit(Place("Prefab/UI/WndRewardInfo").GetComponent<Vendrix.UI.Dialogs.WndRewardInfoMono>());
        confirm.Show("?", () => { });
        reward.ShowTimerTaskReward("", 1f, null);
        Engine.Step(2);
        // A single key press has to close both windows, not just the topmost.
        Input.TapKey(KeyCode.Escape);
        Engine.Step();
        Assert.False(confirm.IsShow);
        Assert.False(reward.IsShow);
    }

    /// <summary>
    /// With no window above it in the hierarchy there is nothing to close, so both the direct call
    /// and a real click must pass without an exception or a change to the object.
    /// </summary>
    [Fact]
    public void A_background_outside_any_view_does_nothing()
    {
        var go = Target();
        var mask = go.AddComponent<MaskWndClick>();
        Engine.Step();
        mask.CloseByClick();
        Click(go.transform);
        Assert.True(go.activeSelf);
    }
}
