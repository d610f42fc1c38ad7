namespace Vendrix.DevTools.Road;

/// <summary>The road's steps in the order a player meets them; each is printed as <c>road: &lt;step&gt;</c>.</summary>
public static class RoadSteps
{
    public const string Home = "home";
    public const string Map = "map";
    public const string Walk = "walk";
    public const string Encounter = "encounter";
    public const string Placement = "placement";
    public const string Battle = "battle";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Back = "back";

    public static readonly string[] All = { Home, Map, Walk, Encounter, Placement, Battle, Win, Lose, Back };

    public static bool IsStep(string name) => Array.IndexOf(All, name) >= 0;
}
