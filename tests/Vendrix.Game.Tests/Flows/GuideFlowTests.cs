using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Guide;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The shipped tutorial on the menu scene, played by mouse clicks only, across two boots of one data folder.</summary>
public class GuideFlowTests : GameTestBase
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "vendrix-guide-" + Guid.NewGuid().ToString("N"));

    static Vector2 Centre(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
    }

    static void Click(GameDriver game, ScriptedInput input, Vector2 at)
    {
        input.MoveMouse(at).ClickButton();
        game.Step(2);
    }

    static void CloseBubbleByClick(GameDriver game, ScriptedInput input)
    {
        var manager = GuideManager.Current!;
        game.StepUntil(manager.PaoPaoTalkUsing, "the bubble to take clicks");
        Click(game, input, Centre(manager.PaoPaoTalk!.Mask!.transform));
    }

    [Fact]
    public void A_fresh_save_walks_the_home_guides_by_clicks_and_a_second_boot_starts_none()
    {
        using (var game = GameDriver.Boot(dataDir: dataDir, tutorial: true))
        {
            var input = ScriptedInput.Install();
            game.WaitForScene("Main");
            game.StepUntil(() => GuideManager.Current != null && GuideManager.Current.IsGuidingId == 1, "the welcome guide");
            var manager = GuideManager.Current!;
            // A new run opens the deck panel over the menu; these guides point at the tab bar under it.
            HomePage.CloseDeck();
            Assert.Equal(RefLanguageList.Instance.Get(190001), manager.PaoPaoTalk!.TxtContent!.text);
            CloseBubbleByClick(game, input);
            Assert.Equal(102, manager.CurGuide!.ConfigData.Id);
            var tabs = Vendrix.UI.Pager.ScrollPanel.instance!.lstBtn;
            var cards = tabs[1].transform;
            game.StepUntil(() => !manager.GuideMask!.InDelay, "the mask's delay");
            // The shop tab beside it is under the dim: nothing moves on.
            Click(game, input, Centre(tabs[0].transform));
            Assert.Equal(102, manager.CurGuide!.ConfigData.Id);
            Click(game, input, Centre(cards));
            Assert.Equal(103, manager.CurGuide!.ConfigData.Id);
            CloseBubbleByClick(game, input);
            // Guide 1 asks for the next one: guide 3 on the same page.
            game.StepUntil(() => manager.IsGuidingId == 3, "the shop guide");
            CloseBubbleByClick(game, input);
            game.Step(5);
            // The deck's own guide, asked for as the deck opened while guide 1 ran, comes once the home guides end.
            Assert.Equal(Vendrix.Panels.SelectGoToWarPanel.OpenGuide, manager.IsGuidingId);
            Assert.Equal(new[] { 1, 3 }, GuideData.Instance.PassGuideIds);
        }
        using (var game = GameDriver.Boot(dataDir: dataDir, tutorial: true))
        {
            game.WaitForScene("Main");
            game.Step(60);
            Assert.Equal(new[] { 1, 3 }, GuideData.Instance.PassGuideIds);
            // The home guides never come back; the only one that may run is the deck's own, which the deck panel
            // asks for when the new run opens it.
            var running = GuideManager.Instance.IsGuidingId;
            Assert.True(running == 0 || running == Vendrix.Panels.SelectGoToWarPanel.OpenGuide, $"guide {running} started again");
            if (running == 0) Assert.False(GuideManager.Instance.PaoPaoTalk!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void With_the_switch_off_in_develop_mode_nothing_starts_or_saves()
    {
        Environment.SetEnvironmentVariable(Vendrix.DevTools.DevGuide.Variable, "off");
        try
        {
            using var game = GameDriver.Boot(develop: true, dataDir: dataDir, tutorial: true);
            game.WaitForScene("Main");
            game.Step(60);
            Assert.False(GuideManager.Instance.IsGuiding);
            GuideManager.Instance.SaveLargeGuide(1);
            Assert.Empty(GuideData.Instance.PassGuideIds);
        }
        finally
        {
            Environment.SetEnvironmentVariable(Vendrix.DevTools.DevGuide.Variable, null);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
