/*
 * Exercises the speech bubble from its parameter string to its last close. PaoPaoTalkParam reads a
 * string of the form x_y|scale|content|transparent, Bubble.Play shows the result, and the state
 * then runs from Appear through Using and DisAppear to None as time is stepped and closes arrive.
 * The Play helper hands over a callback that adds to closes, so a test can compare the number of
 * callbacks with the state reached. Time has to be stepped between the calls, because a close is
 * refused just after the bubble appears and the final hiding needs another close about a second
 * after the first.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.UI.Guide;

namespace Vendrix.Game.Tests.UI.Guide;

public class PaoPaoTalkTests : GuideFixture
{
    int closes;

    void Play(string param, bool mask = true, bool closeFade = true)
        => Bubble.Play(new PaoPaoTalkParam(param), null, null, () => closes++, mask, closeFade);

    [Fact]
    public void A_language_id_bubble_is_centred_at_its_y_and_dims_its_background()
    {
        var param = new PaoPaoTalkParam("-125_-395|1|1010");
        Bubble.Play(param, null, null, null, true, true);
        // The x of -125 does not survive for a language id: the bubble and the param both end at x
        // 0, while y keeps its -395.
        Assert.Equal(new Vector2(0f, -395f), Bubble.Root!.anchoredPosition);
        Assert.Equal(new Vector2(0f, -395f), param.pos);
        Assert.Equal(Vector3.one, Bubble.transform.localScale);
        Assert.Equal("Not enough", Bubble.TxtContent!.text);
        Assert.Equal(165f / 255f, Bubble.Mask!.color.a, 5);
        Assert.True(Bubble.Mask.gameObject.activeSelf);
        Assert.Equal(StateType.PaoPaoTalkStateAppear, Bubble.State);
    }

    /// <summary>
    /// The fourth part, true, brings the mask's alpha to 0, yet a close still reaches the callback.
    /// The scale of 1.5 applies to x and y only, and z stays 1.
    /// </summary>
    [Fact]
    public void A_transparent_background_still_takes_the_closing_click()
    {
        Play("0_-200|1.5|Hello|true");
        Assert.Equal(0f, Bubble.Mask!.color.a);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), Bubble.transform.localScale);
        CloseBubble();
        Assert.Equal(1, closes);
        Assert.Equal(StateType.PaoPaoTalkStateDisAppear, Bubble.State);
    }

    /// <summary>
    /// Columns: the string, then the expected position, scale, content, MaskTransparent and whether
    /// a line is logged. A numeric content is looked up as a language id, so 1010 gives its text,
    /// while the unknown 5555 gives an empty text without a log line. In "10-20|2|Hi" the missing
    /// underscore costs only the position, and the scale of 2 survives.
    /// </summary>
    public static TheoryData<string, Vector2, float, string, bool, bool> Params => new()
    {
        { "-125_-395|1|Hi", new Vector2(-125f, -395f), 1f, "Hi", false, false },
        { "0_10|0.5|1010|FALSE", new Vector2(0f, 10f), 0.5f, "Not enough", false, false },
        { "0_10|2|x|True|extra", new Vector2(0f, 10f), 2f, "x", true, false },
        { "0_10|2|5555", new Vector2(0f, 10f), 2f, "", false, false },
        // Malformed: each bad part falls back alone.
        { "10-20|2|Hi", Vector2.zero, 2f, "Hi", false, true },
        { "a_b|big|Hi|yes", Vector2.zero, 1f, "Hi", false, true },
        { "5_6|2", new Vector2(5f, 6f), 2f, "", false, true },
        { "", Vector2.zero, 1f, "", false, true },
    };

    [Theory]
    [MemberData(nameof(Params))]
    public void Parameter_strings_are_read_part_by_part_and_never_throw(string text, Vector2 pos, float scale, string content, bool transparent, bool logged)
    {
        Log.ClearCapture();
        var param = new PaoPaoTalkParam(text);
        Assert.Equal(pos, param.pos);
        Assert.Equal(scale, param.scale);
        Assert.Equal(content, param.content);
        Assert.Equal(transparent, param.MaskTransparent);
        // One string logs at most one line here, however many parts are bad: "a_b|big|Hi|yes"
        // fails in its position and its scale and still counts 1.
        Assert.Equal(logged ? 1 : 0, Log.Captured.Count(l => l.Text.Contains("speech bubble")));
    }

    /// <summary>
    /// The first click comes at 0.3 s, inside the half second, and changes nothing; the second at
    /// 0.6 s finds the state at Using and runs the callback.
    /// </summary>
    [Fact]
    public void The_bubble_refuses_to_close_in_its_first_half_second()
    {
        Play("0_0|1|Hi");
        Engine.StepSeconds(0.3f);
        Click(Bubble.Mask!.transform);
        Assert.Equal(StateType.PaoPaoTalkStateAppear, Bubble.State);
        Assert.Equal(0, closes);
        Engine.StepSeconds(0.3f);
        Assert.Equal(StateType.PaoPaoTalkStateUsing, Bubble.State);
        Click(Bubble.Mask.transform);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Playing_again_while_shown_changes_the_content_without_sliding_and_the_new_callback_runs_at_every_close()
    {
        Play("0_0|1|First");
        // A full second lets the slide finish, so AnimRoot rests at zero and any new slide after
        // the next Play would show as a different position.
        Engine.StepSeconds(1f);
        Assert.Equal(Vector3.zero, Bubble.AnimRoot!.localPosition);
        var second = 0;
        Bubble.Play(new PaoPaoTalkParam("0_-300|2|Second"), null, null, () => second++, false, false);
        Assert.Equal(StateType.PaoPaoTalkStateUsing, Bubble.State);
        Assert.Equal(Vector3.zero, Bubble.AnimRoot.localPosition);
        Assert.Equal("Second", Bubble.TxtContent!.text);
        Assert.Equal(new Vector2(0f, -300f), Bubble.Root!.anchoredPosition);
        Assert.False(Bubble.Mask!.gameObject.activeSelf);
        Bubble.Invoke_Close();
        // Without the sliding close it is out of sight at once.
        Assert.Equal(Bubble.disappearPos, Bubble.AnimRoot.localPosition);
        // The second Play replaced the stored callback, so this close adds to second and leaves
        // closes at 0.
        Assert.Equal((0, 1), (closes, second));
        // Played while disappearing it slides in again; the stored callback runs at the next close too.
        Bubble.Play(new PaoPaoTalkParam("0_0|1|Third"), null, null, () => second++, true, true);
        Assert.Equal(StateType.PaoPaoTalkStateAppear, Bubble.State);
        CloseBubble();
        Assert.Equal(2, second);
        Assert.Equal(0, closes);
    }

    /// <summary>
    /// The close at once after CloseBubble is ignored, and only the one after 1.1 s deactivates the
    /// object. That hiding close does not run the callback again, so closes stays at 1.
    /// </summary>
    [Fact]
    public void After_closing_a_click_hides_it_only_after_a_second()
    {
        Play("0_0|1|Hi");
        CloseBubble();
        Assert.True(Bubble.gameObject.activeSelf);
        Bubble.Invoke_Close();
        Assert.Equal(StateType.PaoPaoTalkStateDisAppear, Bubble.State);
        Engine.StepSeconds(1.1f);
        Assert.Equal(Bubble.disappearPos, Bubble.AnimRoot!.localPosition);
        Bubble.Invoke_Close();
        Assert.Equal(StateType.PaoPaoTalkStateNone, Bubble.State);
        Assert.False(Bubble.gameObject.activeSelf);
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// After the real close come three more attempts: a click on the mask at once, a click on the
    /// bubble after 1.2 s and a direct Invoke_Close. They may hide the bubble, but rolled must stay
    /// at 1, or a map event would run its follow-up twice.
    /// </summary>
    [Fact]
    public void A_map_event_bubble_closes_once_and_runs_its_callback_once()
    {
        var rolled = 0;
        Vendrix.Battle.GameControl.Instance.EventPaoPaoTalk(1010, () => rolled++, true);
        Assert.Equal("Not enough", Bubble.TxtContent!.text);
        Assert.Equal(new Vector2(0f, -395f), Bubble.Root!.anchoredPosition);
        CloseBubble();
        Click(Bubble.Mask!.transform);
        Engine.StepSeconds(1.2f);
        Click(Bubble.transform);
        Bubble.Invoke_Close();
        Engine.StepSeconds(1f);
        Assert.Equal(1, rolled);
        Assert.Equal(StateType.PaoPaoTalkStateNone, Bubble.State);
    }
}
