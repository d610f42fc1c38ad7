/*
 * Turns a progress fraction into an eased fraction. Evaluate settles both ends itself and passes
 * only the range between them to Curve, which picks the formula and leaves in-out elastic and the
 * bounces to helpers. Only the input is clamped: back and elastic results can leave 0..1, as
 * InBack does at 0.5 with about -0.088, so callers must accept such values.
 */
namespace Vendrix.Engine.Tweening;

/// <summary>The closed forms behind <see cref="Ease"/>, computed in double and returned in single precision.</summary>
public static class Easing
{
    const double BackOvershoot = 1.70158;
    const double BackInOutOvershoot = BackOvershoot * 1.525;
    const double ElasticPeriod = 0.3;
    const double ElasticInOutPeriod = 0.45;

    /// <summary>The eased value of <paramref name="t"/>; the ends are exact and t outside 0..1 is clamped.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends are returned directly because some formulas miss them: InExpo at 0 would give
        // 2^-10, about 0.00098, and OutExpo at 1 about 0.99902.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return (float)Curve(ease, t);
    }

    /// <summary>
    /// In-out arms switch formula at 0.5, where the halves must meet: InOutQuad gives 0.125 at 0.25
    /// and 0.875 at 0.75. A value outside the enum falls to the last arm and acts as Linear.
    /// </summary>
    static double Curve(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
        Ease.InQuart => Math.Pow(t, 4),
        Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
        Ease.InOutQuart => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - Math.Pow(-2 * t + 2, 4) / 2,
        Ease.InQuint => Math.Pow(t, 5),
        Ease.OutQuint => 1 - Math.Pow(1 - t, 5),
        Ease.InOutQuint => t < 0.5 ? 16 * Math.Pow(t, 5) : 1 - Math.Pow(-2 * t + 2, 5) / 2,
        Ease.InExpo => Math.Pow(2, 10 * t - 10),
        Ease.OutExpo => 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.OutCirc => Math.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => t < 0.5
            ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((BackOvershoot + 1) * (t - 1) + BackOvershoot),
        Ease.InOutBack => t < 0.5
            ? Math.Pow(2 * t, 2) * ((BackInOutOvershoot + 1) * 2 * t - BackInOutOvershoot) / 2
            : (Math.Pow(2 * t - 2, 2) * ((BackInOutOvershoot + 1) * (2 * t - 2) + BackInOutOvershoot) + 2) / 2,
        Ease.InElastic => -Math.Pow(2, 10 * (t - 1)) * Math.Sin((t - 1 - ElasticPeriod / 4) * 2 * Math.PI / ElasticPeriod),
        Ease.OutElastic => Math.Pow(2, -10 * t) * Math.Sin((t - ElasticPeriod / 4) * 2 * Math.PI / ElasticPeriod) + 1,
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
        _ => t,
    };

    static double InOutElastic(double t)
    {
        // A quarter-period shift makes the sine -1 at u = 0, so both branches give 0.5 there and
        // the curve has no step at its middle.
        const double s = ElasticInOutPeriod / 4;
        var u = t * 2 - 1;
        return u < 0
            ? -0.5 * Math.Pow(2, 10 * u) * Math.Sin((u - s) * 2 * Math.PI / ElasticInOutPeriod)
            : 0.5 * Math.Pow(2, -10 * u) * Math.Sin((u - s) * 2 * Math.PI / ElasticInOutPeriod) + 1;
    }

    /// <summary>
    /// Four parabolas of equal steepness, each lifted so that it meets the next at 1. The
    /// assignment inside each product recentres t on its arc before the second factor reads it, so
    /// the operand order matters. At t = 0.5 the second arc applies: t becomes about -0.04545, and
    /// 7.5625 x 0.002066 + 0.75 gives 0.765625.
    /// </summary>
    static double OutBounce(double t)
    {
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5 / d) * t + 0.75;
        if (t < 2.5 / d) return n * (t -= 2.25 / d) * t + 0.9375;
        return n * (t -= 2.625 / d) * t + 0.984375;
    }
}
