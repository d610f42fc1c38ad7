/*
 * Tests the animated counters for gold and cards, together with their looping tick sound. SetData
 * shows a value at once, while SetDataTo waits for a start delay, counts to the target and then
 * calls back. The tests step the engine in 10 ms frames and look at the counter's value, its flags
 * and the sources held by a real AudioManager. Interrupted, repeated and hurried counts are
 * covered too, since these could leave a sound running or a callback misfiring.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.UI.Counters;

namespace Vendrix.Game.Tests.UI.Counters;

public class CounterTests : DialogFixture
{
    readonly AudioManager _audio;

    public CounterTests()
    {
        // The recipes are registered before the manager is created, and the short frame makes
        // durations measurable to a hundredth of a second.
        SoundRecipes.Register();
        _audio = new GameObject("Audio").AddComponent<AudioManager>();
        Engine.Dt = 0.01f;
        Engine.Step();
    }

    T Counter<T>(string path) where T : SliderCounter => Place(path).GetComponent<T>()!;

    /// <summary>
    /// Looping sources now playing; one-shot sounds are left out.
    /// </summary>
    int Ticking => _audio.usedSoundAudioSourceList.Count(s => s.isPlaying && s.loop);

    /// <summary>Seconds from the delayed start to the callback, stepping 10 ms frames.</summary>
    float CountSeconds(SliderCounter counter, long target)
    {
        // The delay is stepped through first and not counted. The 10 second limit keeps a count
        // that never finishes from hanging the run, and the assertion then fails it.
        var done = false;
        counter.SetDataTo(target, () => done = true);
        Engine.StepSeconds(SliderCounter.StartDelay);
        var t = 0f;
        while (!done && t < 10f)
        {
            Engine.Step();
            t += Engine.Dt;
        }
        Assert.True(done);
        return t;
    }

    /// <summary>
    /// Start, target and expected seconds. Small differences run at 30 a second, so 30 takes 1 s
    /// and 60 takes 2 s; 69 / 30 = 2.3 is where the nominal time takes over, and 1000 takes no
    /// longer. Counting down takes as long as counting up.
    /// </summary>
    public static TheoryData<long, long, float> Durations => new()
    {
        { 0, 1000, 2.3f },
        { 1000, 0, 2.3f },
        { 0, 30, 1f },
        { 30, 0, 1f },
        { 0, 60, 2f },
        { 0, 69, 2.3f },
    };

    [Theory, MemberData(nameof(Durations))]
    public void A_count_takes_the_nominal_time_or_runs_at_thirty_a_second(long from, long to, float seconds)
    {
        var gold = Counter<SliderGold>("Prefab/UI/SliderGold");
        gold.SetData(RewardType.Gold, from);
        // Compared to one decimal place, which absorbs the odd frame at either end.
        Assert.Equal(seconds, CountSeconds(gold, to), 1);
        Assert.Equal(to, gold.curValue);
        Assert.Equal(to.ToString(), gold.txtFragment!.text);
    }

    /// <summary>
    /// The callback still waits for the start delay, but then arrives within two frames, and no
    /// ticking is left behind.
    /// </summary>
    [Fact]
    public void An_unchanged_value_completes_at_once_and_still_calls_back()
    {
        var gold = Counter<SliderGold>("Prefab/UI/SliderGold");
        gold.SetData(RewardType.Gold, 5);
        Assert.True(CountSeconds(gold, 5) <= 0.02f);
        Assert.Equal(0, Ticking);
    }

    [Fact]
    public void The_ticking_loops_while_counting_and_stops_when_done()
    {
        var gold = Counter<SliderGold>("Prefab/UI/SliderGold");
        gold.SetData(RewardType.Gold, 0);
        gold.SetDataTo(100, null);
        // Long enough to be past the delay and inside the count; the 2.5 s that follow outlast the
        // rest of it.
        Engine.StepSeconds(0.4f);
        Assert.Equal(1, Ticking);
        Assert.True(gold.setDataTo);
        Engine.StepSeconds(2.5f);
        Assert.Equal(0, Ticking);
        Assert.False(gold.setDataTo);
    }

    /// <summary>
    /// The ways to interrupt a count: a new value set directly, the object switched off, or the
    /// object destroyed.
    /// </summary>
    public static TheoryData<string> CutShort => new() { "SetData", "disable", "destroy" };

    [Theory, MemberData(nameof(CutShort))]
    public void A_count_cut_short_stops_its_sound(string how)
    {
        var gold = Counter<SliderGold>("Prefab/UI/SliderGold");
        gold.SetData(RewardType.Gold, 0);
        gold.SetDataTo(1000, null);
        Engine.StepSeconds(0.8f);
        Assert.Equal(1, Ticking);
        switch (how)
        {
            case "SetData": gold.SetData(RewardType.Gold, 10); break;
            case "disable": gold.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(gold.gameObject); break;
        }
        Engine.Step();
        Assert.Equal(0, Ticking);
        // Waits longer than a full count would last, so a sound started again by a leftover timer
        // would be caught.
        Engine.StepSeconds(3f);
        Assert.Equal(0, Ticking);
    }

    /// <summary>
    /// The second request comes 0.1 s after the first, before counting has begun. It replaces both
    /// target and callback, so "first" is never heard.
    /// </summary>
    [Fact]
    public void Two_requests_within_the_delay_count_to_the_later_target_with_one_sound()
    {
        var gold = Counter<SliderGold>("Prefab/UI/SliderGold");
        gold.SetData(RewardType.Diamond, 0);
        var heard = new List<string>();
        gold.SetDataTo(100, () => heard.Add("first"));
        Engine.StepSeconds(0.1f);
        gold.SetDataTo(200, () => heard.Add("second"));
        Engine.StepSeconds(0.5f);
        Assert.Equal(1, Ticking);
        Engine.StepSeconds(3f);
        Assert.Equal(200, gold.curValue);
        Assert.Equal(new[] { "second" }, heard);
        Assert.Equal("Icon_Diamond", gold.imgArrow!.sprite!.name);
        Assert.Equal("Your Diamonds", gold.txtYours!.text);
    }

    [Fact]
    public void Hurrying_a_count_restarts_it_from_the_shown_value_with_the_sound_kept()
    {
        var gold = Counter<SliderGold>("Prefab/UI/SliderGold");
        gold.SetData(RewardType.Gold, 0);
        gold.SetDataTo(1000, null);
        Engine.StepSeconds(1.0f);
        var shown = gold.curValue;
        // The shown value must not jump when the duration changes. The remaining way to 1000 then
        // fits into 0.25 s, so the start delay is not served again.
        gold.ChangeDuration(0.2f);
        Assert.Equal(0.2f, gold.sliderTime, 3);
        Assert.Equal(shown, gold.curValue);
        Engine.StepSeconds(0.25f);
        Assert.Equal(1000, gold.curValue);
        // Looks through used and unused sources alike: a restart that took a second source for the
        // count sound would show up here even after it had stopped.
        Assert.Equal(1, _audio.usedSoundAudioSourceList.Concat(_audio.unusedSoundAudioSourceList).Count(s => s.clip != null && s.clip.name == SliderCounter.CountSound));
    }

    /// <summary>
    /// Level 2 of card 1 costs 4 fragments. The bar starts blue with the upgrade mark hidden, and
    /// both change during the count, well before the target of 30 is reached.
    /// </summary>
    [Fact]
    public void A_card_turns_green_at_the_pulse_after_its_fragments_reach_the_cost()
    {
        var card = Counter<SliderCard>("Prefab/UI/SliderCard");
        card.SetData(1, 2, 0);
        Assert.Equal(4, card.cost);
        Assert.Equal("0/4", card.txtFragment!.text);
        Assert.False(card.CanUpgrade!.activeSelf);
        Assert.Equal("Progress_FillBlue", card.sliderFragment!.fillRect!.GetComponent<Vendrix.Engine.UI.Image>()!.sprite!.name);
        card.SetDataTo(30, null);
        // Covers the start delay plus the time to count 4 fragments at 30 a second, about 0.13 s;
        // the extra 0.1 s leaves room for the pulse that switches the colours.
        Engine.StepSeconds(0.3f + 4f / 30f);
        Engine.StepSeconds(0.1f);
        Assert.True(card.curValue >= 4);
        Assert.True(card.CanUpgrade.activeSelf);
        Assert.Equal("Progress_FillGreen", card.sliderFragment.fillRect.GetComponent<Vendrix.Engine.UI.Image>()!.sprite!.name);
        Assert.Equal("ArrowUp_Green", card.imgArrow!.sprite!.name);
        Assert.True(card.fxShiny!.isPlaying);
    }

    /// <summary>
    /// Level 0 stands for a card without a level of its own, so the counter takes InitialLevel from
    /// the monster table and displays that.
    /// </summary>
    [Fact]
    public void A_card_given_level_zero_shows_its_starting_level()
    {
        var card = Counter<SliderCard>("Prefab/UI/SliderCard");
        card.SetData(1, 0, 1);
        Assert.Equal(RefMonsterList.Instance.Get(1)!.InitialLevel, card.lv);
        Assert.Equal("Lv." + card.lv, card.Lv!.text);
        Assert.Equal(CommonFunction.GetQualityColor(2), card.Lv.color);
    }

    /// <summary>
    /// A cost of 0 cannot serve as the bar's range, so the bar is expected full even with 0
    /// fragments.
    /// </summary>
    [Fact]
    public void A_card_with_nothing_to_pay_shows_a_full_bar()
    {
        var card = Counter<SliderCard>("Prefab/UI/SliderCard");
        card.SetData(3, 1, 0);
        Assert.Equal(0, card.cost);
        Assert.Equal(1f, card.sliderFragment!.value);
    }
}
