/*
 * Tests the pointing hand and its tip box on a hierarchy built in the constructor instead of a
 * template. SetTips drives the box and its label, where a tween of half a second delays a change
 * of text, and GotoPos places the hand and starts its fade cycle. Both run on engine time, so the
 * tests step the engine by set amounts and read the text or the alpha in between.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;
using Vendrix.UI.Effects.OpenClose;
using Vendrix.UI.Guide;

namespace Vendrix.Game.Tests.UI.Guide;

/// <summary>The pointing hand with its tip box: the title, the tips swapped after the label's close, the hand's fade.</summary>
public sealed class WndGuideTests : UiFixture
{
    readonly WndGuide guide;
    readonly GameObject box;
    readonly Text tips;

    public WndGuideTests()
    {
        // The text has to be loaded before the guide wakes, since the title is expected to hold it
        // without any further call.
        LoadLanguage((2083, "Tutorial"));
        var root = new GameObject("WndGuide", typeof(RectTransform));
        root.transform.SetParent(Root, false);
        ((RectTransform)root.transform).sizeDelta = new Vector2(1080f, 1920f);
        var hand = new GameObject("Hand", typeof(RectTransform));
        hand.transform.SetParent(root.transform, false);
        var title = new GameObject("Title", typeof(RectTransform));
        title.transform.SetParent(root.transform, false);
        box = new GameObject("Tips", typeof(RectTransform));
        box.transform.SetParent(root.transform, false);
        var label = new GameObject("Txt", typeof(RectTransform));
        label.transform.SetParent(box.transform, false);
        tips = label.AddComponent<Text>();
        // The label closes and opens in half a second through the open/close package.
        var tween = label.AddComponent<ObjectTweenPlus>();
        tween.target = label.transform;
        tween.SetAnimationProperties(new AnimationPartsPlus(AnimationObjectState.Open, false, false, false, AnimationEndAction.Nothing,
            AnimationCallbackMode.None, new List<Action>(), new List<Action>()));
        tween.SetAnimationScale(Vector3.zero, Vector3.one, AnimationCurve.Linear(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f));
        tween.SetAnimatioDuration(0.5f);
        label.AddComponent<ActivateOnEnable>().component = tween;
        // The box starts hidden, so the first SetTips has to show it and there is no old tip to
        // close first.
        box.SetActive(false);

        guide = root.AddComponent<WndGuide>();
        guide.Hand = hand.AddComponent<Image>();
        guide.TitleTxt = title.AddComponent<Text>();
        guide.TipsTxt = tips;
        // Awake is called directly once Hand, TitleTxt and TipsTxt are set, so that it runs with
        // its references in place.
        guide.Awake();
        Engine.Step();
    }

    [Fact]
    public void The_title_is_the_tutorial_text_and_an_empty_tip_hides_the_box()
    {
        Assert.Equal("Tutorial", guide.TitleTxt!.text);
        guide.SetTips("Tap here");
        Assert.True(box.activeSelf);
        Assert.Equal("Tap here", tips.text);

        guide.SetTips("");
        Assert.False(box.activeSelf);
    }

    [Fact]
    public void A_tip_while_one_shows_is_swapped_in_only_once_the_label_has_closed_the_latest_winning()
    {
        guide.SetTips("First");
        // One second is more than the label's opening of 0.5 s, so the next tip meets a label at
        // rest.
        Engine.StepSeconds(1f);

        guide.SetTips("Second");
        guide.SetTips("Third");
        // At 0.2 s the label is still closing and keeps the old text. By 0.8 s the close of 0.5 s
        // is over and the last tip asked for is in; "Second" was overwritten while it waited.
        Engine.StepSeconds(0.2f);
        Assert.Equal("First", tips.text);
        Engine.StepSeconds(0.6f);
        Assert.Equal("Third", tips.text);
        Assert.True(box.activeSelf);
        Assert.True(tips.gameObject.activeSelf);
    }

    [Fact]
    public void The_hand_stands_opaque_for_1_5_s_fades_out_by_2_s_and_starts_again()
    {
        guide.GotoPos(new Vector3(1f, 2f, 3f));
        Assert.True(guide.Hand!.gameObject.activeSelf);
        Assert.NotEqual(Vector3.zero, guide.Destination);

        Engine.StepSeconds(1f);
        Assert.Equal(1f, guide.Hand.color.a, 3);
        Assert.Equal(guide.Destination, guide.Hand.rectTransform.localPosition);
        // The alpha falls from 1 at 1.5 s to 0 at 2 s, so at 1.75 s it is about (2 - 1.75) / 0.5 =
        // 0.5. The next 0.3 s leads to 2.05 s, just inside the new cycle, where the hand is opaque
        // again.
        Engine.StepSeconds(0.75f);
        Assert.InRange(guide.Hand.color.a, 0.4f, 0.6f);
        Engine.StepSeconds(0.3f);
        Assert.Equal(1f, guide.Hand.color.a, 3);
    }
}
