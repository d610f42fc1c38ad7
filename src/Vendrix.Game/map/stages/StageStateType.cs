namespace Vendrix.Map;

/// <summary>What a stage button lets the player do; the buttons use <see cref="CanPick"/>, <see cref="Finished"/> and <see cref="Lock"/>.</summary>
public enum StageStateType
{
    None = 0,
    CanPick = 1,
    Finished = 2,
    Lock = 3,
    UnEffect = 4,
}
