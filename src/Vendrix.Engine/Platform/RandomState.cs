namespace Vendrix.Engine.Platform;

/// <summary>A snapshot of the shared generator; setting it back replays the same draws.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
