namespace Vendrix.Engine.Animation;

/// <summary>A running blend: how far through it is (0..1) and how long it lasts in seconds. Default: no blend.</summary>
public readonly record struct AnimatorTransitionInfo(float normalizedTime, float duration);
