namespace Vendrix.Bench;

/// <summary>
/// One battle of the balance run. A matrix battle puts one group of unit <see cref="A"/> against one of
/// <see cref="B"/> at <see cref="Star"/> in placement <see cref="Placement"/>; a road battle puts the starting deck
/// against a team of <see cref="Chapter"/>'s map on its row <see cref="Row"/>, drawn with try <see cref="Try"/>'s seed.
/// </summary>
public sealed record BalanceJob(int Index, int A, int B, int Star, int Placement, int Chapter, int Row, int Try)
{
    public bool IsRoad => Chapter > 0;
}
