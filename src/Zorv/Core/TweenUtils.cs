/*
 * Maps progress to eased progress with pure functions. Ease-in and ease-out pairs are joined by
 * InOut, while the sine pair has a closed form that gives the same curve. Back, elastic and spring
 * curves leave the range 0 to 1 on the way, so callers must accept such values.
 */
using static System.MathF;

namespace Zorv.Core;

/// <summary>Easing curves from progress 0..1. Only <see cref="PingPong"/> and <see cref="Spring"/> clamp their input.</summary>
public static class TweenUtils
{
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// Larger than BackOvershoot because InOut halves the curve: the dip of about -0.2 becomes
    /// -0.1, as deep as that of EaseInBack.
    /// </summary>
    const float BackInOutOvershoot = 2.5949094f;
    const float ElasticPeriod = 0.3f;
    const float ElasticShift = 0.075f;
    const float BounceFactor = 7.5625f;

    public static float Linear(float t) => t;

    public static float EaseInQuad(float t) => t * t;
    public static float EaseOutQuad(float t) => -t * (t - 2);
    public static float EaseInOutQuad(float t) => InOut(t, EaseInQuad, EaseOutQuad);

    public static float EaseInCubic(float t) => t * t * t;
    public static float EaseOutCubic(float t) => EaseInCubic(t - 1) + 1;
    public static float EaseInOutCubic(float t) => InOut(t, EaseInCubic, EaseOutCubic);

    public static float EaseInQuart(float t) => t * t * t * t;
    /// <summary>
    /// The even power loses the sign of t - 1, so it is subtracted where the odd powers are added:
    /// t = 0.5 gives 1 - 0.0625 = 0.9375.
    /// </summary>
    public static float EaseOutQuart(float t) => 1 - EaseInQuart(t - 1);
    public static float EaseInOutQuart(float t) => InOut(t, EaseInQuart, EaseOutQuart);

    public static float EaseInQuint(float t) => t * t * t * t * t;
    public static float EaseOutQuint(float t) => EaseInQuint(t - 1) + 1;
    public static float EaseInOutQuint(float t) => InOut(t, EaseInQuint, EaseOutQuint);

    public static float EaseInSine(float t) => 1 - Cos(t * PI / 2);
    public static float EaseOutSine(float t) => Sin(t * PI / 2);
    public static float EaseInOutSine(float t) => -0.5f * (Cos(PI * t) - 1);

    // The exponential curves miss their flat end by 2^-10.
    public static float EaseInExpo(float t) => Pow(2, 10 * (t - 1));
    public static float EaseOutExpo(float t) => 1 - Pow(2, -10 * t);
    public static float EaseInOutExpo(float t) => InOut(t, EaseInExpo, EaseOutExpo);

    /// <summary>
    /// A t above 1 puts a negative number under the root and gives NaN; EaseOutCirc does the same
    /// for t below 0.
    /// </summary>
    public static float EaseInCirc(float t) => 1 - Sqrt(1 - t * t);
    public static float EaseOutCirc(float t) => Sqrt(1 - (t - 1) * (t - 1));
    public static float EaseInOutCirc(float t) => InOut(t, EaseInCirc, EaseOutCirc);

    public static float EaseInBounce(float t) => 1 - EaseOutBounce(1 - t);

    /// <summary>
    /// Four parabolas with ever shallower dips. BounceFactor is 2.75 squared, which makes
    /// neighbouring arcs meet at 1 and the last one end there. For t = 0.5 the second arc gives
    /// about 0.0156 + 0.75 = 0.7656.
    /// </summary>
    public static float EaseOutBounce(float t) => t switch
    {
        < 1 / 2.75f => BounceArc(t, 0, 0),
        < 2 / 2.75f => BounceArc(t, 1.5f / 2.75f, 0.75f),
        _ when t < 2.5 / 2.75 => BounceArc(t, 2.25f / 2.75f, 0.9375f),
        _ => BounceArc(t, 2.625f / 2.75f, 0.984375f),
    };

    public static float EaseInOutBounce(float t) => InOut(t, EaseInBounce, EaseOutBounce);

    public static float EaseInBack(float t) => Back(t, BackOvershoot);
    public static float EaseOutBack(float t) => 1 - Back(1 - t, BackOvershoot);

    public static float EaseInOutBack(float t) =>
        InOut(t, u => Back(u, BackInOutOvershoot), u => 1 - Back(1 - u, BackInOutOvershoot));

    /// <summary>
    /// The guard makes the ends exact; the formulas alone would start the ease-in near -0.0005 and
    /// end the ease-out near 1.0005.
    /// </summary>
    public static float EaseInElastic(float t) => t is 0 or 1 ? t : ElasticRise(t - 1);
    public static float EaseOutElastic(float t) => t is 0 or 1 ? t : ElasticSettle(t);
    public static float EaseInOutElastic(float t) => t is 0 or 1 ? t : InOut(t, u => ElasticRise(u - 1), ElasticSettle);

    /// <summary>0 at both ends, 1 in the middle.</summary>
    public static float PingPong(float t)
    {
        var c = Math.Clamp(t, 0, 1);
        return c <= 0.5f ? 2 * c : 1 - 2 * (c - 0.5f);
    }

    public static float Spring(float t)
    {
        // Clamping also keeps 1 - c from going negative, where Pow with a fractional exponent
        // gives NaN. At c = 0 and c = 1 the sine term vanishes, so the ends are 0 and 1.
        var c = Math.Clamp(t, 0, 1);
        return (Sin(c * PI * (0.2f + 2.5f * c * c * c)) * Pow(1 - c, 2.2f) + c) * (1 + 1.2f * (1 - c));
    }

    /// <summary>
    /// The halves meet at 0.5 only if easeIn(1) is 1 and easeOut(0) is 0. EaseInOutQuad(0.75) is
    /// 0.5 * EaseOutQuad(0.5) + 0.5 = 0.875.
    /// </summary>
    static float InOut(float t, Func<float, float> easeIn, Func<float, float> easeOut) =>
        t < 0.5f ? 0.5f * easeIn(2 * t) : 0.5f * easeOut(2 * t - 1) + 0.5f;

    static float BounceArc(float t, float lowestAt, float lowest) => BounceFactor * (t - lowestAt) * (t - lowestAt) + lowest;

    /// <summary>
    /// Runs from 0 to 1 for any overshoot, dipping below 0 first: with 1.70158 the lowest point is
    /// about -0.1, near t = 0.42.
    /// </summary>
    static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    static float ElasticRise(float a) => -Pow(2, 10 * a) * ElasticWave(a);

    static float ElasticSettle(float a) => Pow(2, -10 * a) * ElasticWave(a) + 1;

    /// <summary>
    /// The shift is a quarter of the period, so the wave is -1 at a = 0; this makes ElasticRise end
    /// at 1 and ElasticSettle start at 0. Change the two constants together.
    /// </summary>
    static float ElasticWave(float a) => Sin((a - ElasticShift) * Tau / ElasticPeriod);
}
