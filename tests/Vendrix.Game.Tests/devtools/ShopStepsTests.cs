/*
 * Checks how a comma-separated list of shop steps is parsed and how step classes are scanned by
 * their attribute. Parse gives either a step for each entry or null with a problem text, so one
 * bad entry refuses the whole list. Scan is handed private nested classes that break its naming
 * rules.
 */
using Vendrix.DevTools.Road;
using Vendrix.DevTools.Shop;

namespace Vendrix.Game.Tests.DevTools;

public sealed class ShopStepsTests : GameTestBase
{
    [Fact]
    public void A_list_makes_a_new_step_per_entry_with_the_text_after_the_colon()
    {
        var steps = ShopSwitch.Parse(" energy-buy , energy-buy ", out var problem);

        Assert.Null(problem);
        Assert.Equal(new[] { "energy-buy", "energy-buy" }, steps!.Select(s => s.Entry));
        // The argument is held on the step, so two entries of one name need an instance each.
        Assert.NotSame(steps![0].Step, steps[1].Step);
        Assert.Null(steps[0].Step.Argument);
    }

    public static TheoryData<string, string> BadLists => new()
    {
        { "energy-buy,no-such-step", "no step is named 'no-such-step'" },
        { "energy-buy:5", "energy-buy takes nothing after ':'" },
        { " , ", "no step listed" },
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public void A_list_naming_no_step_or_a_wrong_argument_is_refused_whole_naming_the_steps_there_are(string list, string says)
    {
        var steps = ShopSwitch.Parse(list, out var problem);

        Assert.Null(steps);
        Assert.StartsWith(says, problem);
        // The start is cut off before the search because the ':5' row already has energy-buy in
        // it; the list of known steps must come after.
        if (says != "no step listed") Assert.Contains("energy-buy", problem![says.Length..]);
    }

    [ShopStep("twice")]
    sealed class FirstTwice : ShopStep
    {
        public override bool Tick(RoadHand hand) => true;
    }

    [ShopStep("twice")]
    sealed class SecondTwice : ShopStep
    {
        public override bool Tick(RoadHand hand) => true;
    }

    /// <summary>
    /// Has the attribute but does not derive from ShopStep, so Scan must throw instead of passing
    /// over it.
    /// </summary>
    [ShopStep("not-a-step")]
    sealed class NotAStep
    {
    }

    [Fact]
    public void Two_steps_of_one_name_or_a_named_class_that_is_no_step_are_faults()
    {
        Assert.Contains("two shop steps are named twice",
            Assert.Throws<InvalidOperationException>(() => ShopSteps.Scan(new[] { typeof(FirstTwice), typeof(SecondTwice) })).Message);
        Assert.Contains("is no concrete ShopStep",
            Assert.Throws<InvalidOperationException>(() => ShopSteps.Scan(new[] { typeof(NotAStep) })).Message);
    }
}
