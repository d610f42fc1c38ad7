namespace Vendrix.Battle;

/// <summary>
/// How an HP change of the army is shown on the home page: the army overview opens, the change applies in its
/// open callback and the cards play their heal or wound animation. The overview panel points these at itself;
/// until it does, opening runs the callback at once and the animations end at once.
/// </summary>
public static class ArmyOverviewHook
{
    /// <summary>The uid standing for every card in the animation calls.</summary>
    public const int AllCards = 0;

    /// <summary>Whether the home page view exists; without it an HP change applies at once, with no callbacks.</summary>
    public static Func<bool> HomeViewShown = () => DataUi.HomeShowing();

    /// <summary>Opens the overview and runs the callback once it is open.</summary>
    public static Action<Action> Open = opened => opened();

    /// <summary>The heal animation on the card uid (or every card), then the callback.</summary>
    public static Action<int, Action?> OnAliveCardFire = (_, over) => over?.Invoke();

    /// <summary>The wound animation on the card uid (or every card), then the callback.</summary>
    public static Action<int, Action?> OnAliveCardLoseHp = (_, over) => over?.Invoke();

    internal static void ResetForTests()
    {
        HomeViewShown = () => DataUi.HomeShowing();
        Open = opened => opened();
        OnAliveCardFire = (_, over) => over?.Invoke();
        OnAliveCardLoseHp = (_, over) => over?.Invoke();
    }
}
