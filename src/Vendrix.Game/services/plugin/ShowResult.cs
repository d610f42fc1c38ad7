namespace KQPlugin;

/// <summary>The answer of a placement check.</summary>
public enum ShowResult
{
    Success = 0,
    LevelErr = 1,
    CDErr = 2,
    CountErr = 3,
    SpaceErr = 4,
    AdsNotFill = 5,
    LogicPointNotFound = 6,
}
