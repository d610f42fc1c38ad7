using Vendrix.DevTools.Road;

namespace Vendrix.DevTools.Shop;

/// <summary>
/// One develop shop step, made anew each time the switch lists it: it looks at the screen once a frame and presses
/// through the hand until its records are written, then puts away what it opened. It acts only by presses; what it
/// reads from the game only tells it where to press and when the write has happened.
/// </summary>
public abstract class ShopStep
{
    /// <summary>The text after ':' in the switch ("en" of <c>settings-lang:en</c>), or null.</summary>
    public string? Argument { get; internal set; }

    /// <summary>Set when the step moved on (a panel closed, a reward dismissed): a long step is not stuck while it does.</summary>
    internal bool MovedOn { get; set; }

    /// <summary>What is wrong with <see cref="Argument"/>, or null when the step takes it; by default a step takes none.</summary>
    public virtual string? CheckArgument() => Argument == null ? null : "takes nothing after ':'";

    /// <summary>
    /// One look at the screen: makes the next press (or sets <c>hand.Waiting</c>), and returns true once the step's
    /// records are written. Nothing is in the way: the script has already pressed away the deck, the tutorial and
    /// level-up presentations.
    /// </summary>
    public abstract bool Tick(RoadHand hand);

    /// <summary>After the step is printed: closes what it opened; true once the home page is free for the next step.</summary>
    public virtual bool Leave(RoadHand hand) => true;

    /// <summary>Tells the script that the step moved on.</summary>
    protected void Progress() => MovedOn = true;
}
