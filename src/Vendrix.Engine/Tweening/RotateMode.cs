namespace Vendrix.Engine.Tweening;

public enum RotateMode
{
    /// <summary>The shortest way to the end rotation.</summary>
    Fast,
    /// <summary>The Euler angles themselves are interpolated, so 360 is a full turn.</summary>
    FastBeyond360,
}
