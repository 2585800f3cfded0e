/*
 * Supplies stateless easing curves, chosen by enum value or taken from an AnimationCurve, as plain
 * float functions. Each out form is its in form turned about the centre, 1 - in(1 - x), and the
 * in-out forms join two halves at 0.5. Input is not clamped, so callers keep x within 0 to 1. The
 * back and elastic families leave the range 0 to 1 on the way, which matters to callers that feed
 * the result into something bounded.
 */
using Vorlic.Engine.Animation;

namespace ZVGameplay;

/// <summary>
/// The easing functions of the kit: shapes of a normalised time that start at 0 and end at 1, named by
/// <see cref="Type"/> and turned into callables by <see cref="GetEase(Type)"/>.
/// </summary>
public static class ZVEase
{
    /// <summary>A shape of normalised time.</summary>
    public delegate float EaseFunction(float x);

    /// <summary>The eases by name; the order fixes their stored values.</summary>
    public enum Type
    {
        /// <summary>
        /// Values run from 0 here to 30 at IN_OUT_BOUNCE. A new member also needs an arm in
        /// GetEase, where an unmatched value silently becomes Linear.
        /// </summary>
        LINEAR,
        IN_SINE,
        OUT_SINE,
        IN_OUT_SINE,
        IN_BACK,
        OUT_BACK,
        IN_OUT_BACK,
        IN_QUAD,
        OUT_QUAD,
        IN_OUT_QUAD,
        IN_CUBIC,
        OUT_CUBIC,
        IN_OUT_CUBIC,
        IN_QUART,
        OUT_QUART,
        IN_OUT_QUART,
        IN_QUINT,
        OUT_QUINT,
        IN_OUT_QUINT,
        IN_EXPO,
        OUT_EXPO,
        IN_OUT_EXPO,
        IN_CIRC,
        OUT_CIRC,
        IN_OUT_CIRC,
        IN_ELASTIC,
        OUT_ELASTIC,
        IN_OUT_ELASTIC,
        IN_BOUNCE,
        OUT_BOUNCE,
        IN_OUT_BOUNCE,
    }

    public const float IN_BACK_C1 = 1.70158f;
    public const float OUT_BACK_C1 = 1.70158f;
    public const float IN_OUT_BACK_C1 = 1.70158f;
    /// <summary>
    /// One more than C1, so that the cubic minus the square term comes to exactly 1 at x = 1.
    /// </summary>
    public const float IN_BACK_C3 = IN_BACK_C1 + 1f;
    public const float OUT_BACK_C3 = OUT_BACK_C1 + 1f;
    /// <summary>
    /// The in-out form squeezes each swing into half the time and height; the larger factor keeps
    /// its dip near -0.1, about that of EaseInBack.
    /// </summary>
    public const float IN_OUT_BACK_C2 = IN_OUT_BACK_C1 * 1.525f;
    /// <summary>
    /// The square of OUT_BOUNCE_D1, which makes the first arc reach 1 exactly at x = 1 / 2.75.
    /// </summary>
    public const float OUT_BOUNCE_N1 = 7.5625f;
    public const float OUT_BOUNCE_D1 = 2.75f;

    const float PI = 3.1415927f;
    /// <summary>
    /// With the 10x in the formulas, one full swing takes 0.3 of the time.
    /// </summary>
    const float ELASTIC_C4 = 2f * PI / 3f;
    /// <summary>
    /// With the 20x in the in-out formula, one full swing takes 0.225 of the time.
    /// </summary>
    const float ELASTIC_C5 = 2f * PI / 4.5f;

    /// <summary>The function of that type's name; <see cref="Type.LINEAR"/> for anything outside the list.</summary>
    public static EaseFunction GetEase(Type type) => type switch
    {
        Type.IN_SINE => EaseInSine,
        Type.OUT_SINE => EaseOutSine,
        Type.IN_OUT_SINE => EaseInOutSine,
        Type.IN_BACK => EaseInBack,
        Type.OUT_BACK => EaseOutBack,
        Type.IN_OUT_BACK => EaseInOutBack,
        Type.IN_QUAD => EaseInQuad,
        Type.OUT_QUAD => EaseOutQuad,
        Type.IN_OUT_QUAD => EaseInOutQuad,
        Type.IN_CUBIC => EaseInCubic,
        Type.OUT_CUBIC => EaseOutCubic,
        Type.IN_OUT_CUBIC => EaseInOutCubic,
        Type.IN_QUART => EaseInQuart,
        Type.OUT_QUART => EaseOutQuart,
        Type.IN_OUT_QUART => EaseInOutQuart,
        Type.IN_QUINT => EaseInQuint,
        Type.OUT_QUINT => EaseOutQuint,
        Type.IN_OUT_QUINT => EaseInOutQuint,
        Type.IN_EXPO => EaseInExpo,
        Type.OUT_EXPO => EaseOutExpo,
        Type.IN_OUT_EXPO => EaseInOutExpo,
        Type.IN_CIRC => EaseInCirc,
        Type.OUT_CIRC => EaseOutCirc,
        Type.IN_OUT_CIRC => EaseInOutCirc,
        Type.IN_ELASTIC => EaseInElastic,
        Type.OUT_ELASTIC => EaseOutElastic,
        Type.IN_OUT_ELASTIC => EaseInOutElastic,
        Type.IN_BOUNCE => EaseInBounce,
        Type.OUT_BOUNCE => EaseOutBounce,
        Type.IN_OUT_BOUNCE => EaseInOutBounce,
        _ => Linear,
    };

    /// <summary>The curve's value at the progress, as the curve evaluates it, also outside its keys; linear with no curve.</summary>
    public static EaseFunction GetEase(AnimationCurve? curve) => curve == null ? Linear : curve.Evaluate;

    public static float Linear(float x) => x;

    public static float EaseInSine(float x) => 1f - MathF.Cos(x * PI / 2f);

    public static float EaseOutSine(float x) => MathF.Sin(x * PI / 2f);

    public static float EaseInOutSine(float x) => -(MathF.Cos(PI * x) - 1f) / 2f;

    /// <summary>
    /// Dips below 0 before rising, to about -0.1 near x = 0.42.
    /// </summary>
    public static float EaseInBack(float x) => IN_BACK_C3 * x * x * x - IN_BACK_C1 * x * x;

    public static float EaseOutBack(float x)
    {
        // Runs from -1 to 0, so both terms vanish at the end and the result is 1; before that it
        // overshoots to about 1.1.
        var u = x - 1f;
        return 1f + OUT_BACK_C3 * u * u * u + OUT_BACK_C1 * u * u;
    }

    public static float EaseInOutBack(float x)
    {
        const float c2 = IN_OUT_BACK_C2;
        if (x < 0.5f)
            return Pow2(2f * x) * ((c2 + 1f) * 2f * x - c2) / 2f;
        // Runs from -1 at the middle to 0 at the end. At -1 the bracket is -1, giving (-1 + 2) / 2
        // = 0.5, where the first half stops.
        var u = 2f * x - 2f;
        return (u * u * ((c2 + 1f) * u + c2) + 2f) / 2f;
    }

    public static float EaseInQuad(float x) => x * x;

    public static float EaseOutQuad(float x) => 1f - Pow2(1f - x);

    /// <summary>
    /// The factor 2 brings the first half to 0.5 at the middle; the higher powers below use 4, 8
    /// and 16 for the same reason. Here 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    public static float EaseInOutQuad(float x) => x < 0.5f ? 2f * x * x : 1f - Pow2(2f - 2f * x) / 2f;

    public static float EaseInCubic(float x) => x * x * x;

    public static float EaseOutCubic(float x) => 1f - Pow3(1f - x);

    public static float EaseInOutCubic(float x) => x < 0.5f ? 4f * x * x * x : 1f - Pow3(2f - 2f * x) / 2f;

    public static float EaseInQuart(float x) => Pow2(x * x);

    public static float EaseOutQuart(float x) => 1f - Pow2(Pow2(1f - x));

    public static float EaseInOutQuart(float x) => x < 0.5f ? 8f * Pow2(x * x) : 1f - Pow2(Pow2(2f - 2f * x)) / 2f;

    public static float EaseInQuint(float x) => Pow2(x * x) * x;

    public static float EaseOutQuint(float x)
    {
        var u = 1f - x;
        return 1f - Pow2(u * u) * u;
    }

    public static float EaseInOutQuint(float x)
    {
        if (x < 0.5f)
            return 16f * Pow2(x * x) * x;
        var u = 2f - 2f * x;
        return 1f - Pow2(u * u) * u / 2f;
    }

    /// <summary>
    /// The power alone would give 2^-10, about 0.001, at the start, so 0 is returned outright.
    /// </summary>
    public static float EaseInExpo(float x) => x == 0f ? 0f : MathF.Pow(2f, 10f * x - 10f);

    /// <summary>
    /// The power alone would stop at about 0.999, so the end is returned outright.
    /// </summary>
    public static float EaseOutExpo(float x) => x == 1f ? 1f : 1f - MathF.Pow(2f, -10f * x);

    public static float EaseInOutExpo(float x)
    {
        if (x == 0f)
            return 0f;
        if (x == 1f)
            return 1f;
        // Both branches give 0.5 at the middle; only the two ends need the exact values above.
        return x < 0.5f ? MathF.Pow(2f, 20f * x - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * x)) / 2f;
    }

    /// <summary>
    /// The square root gives NaN once x goes beyond 1 in size; 0.6 gives 1 - 0.8 = 0.2.
    /// </summary>
    public static float EaseInCirc(float x) => 1f - MathF.Sqrt(1f - x * x);

    /// <summary>
    /// NaN below 0 or above 2, where the root's argument turns negative.
    /// </summary>
    public static float EaseOutCirc(float x) => MathF.Sqrt(1f - Pow2(x - 1f));

    public static float EaseInOutCirc(float x) =>
        x < 0.5f ? (1f - MathF.Sqrt(1f - Pow2(2f * x))) / 2f : (MathF.Sqrt(1f - Pow2(2f - 2f * x)) + 1f) / 2f;

    public static float EaseInElastic(float x)
    {
        if (x == 0f)
            return 0f;
        if (x == 1f)
            return 1f;
        // The offset 10.75 puts the sine at -1 when x is 1, so the swing grows into the end value
        // 1. At 0 the formula would leave about -0.0005, hence the early return.
        return -MathF.Pow(2f, 10f * x - 10f) * MathF.Sin((10f * x - 10.75f) * ELASTIC_C4);
    }

    public static float EaseOutElastic(float x)
    {
        if (x == 0f)
            return 0f;
        if (x == 1f)
            return 1f;
        // Starts at sine -1, which cancels the added 1, and then swings around 1 with shrinking
        // height.
        return MathF.Pow(2f, -10f * x) * MathF.Sin((10f * x - 0.75f) * ELASTIC_C4) + 1f;
    }

    public static float EaseInOutElastic(float x)
    {
        if (x == 0f)
            return 0f;
        if (x == 1f)
            return 1f;
        // At x = 0.5 the sine's argument is -1.125 * ELASTIC_C5, a quarter turn back, so both
        // branches give 0.5.
        return x < 0.5f
            ? -(MathF.Pow(2f, 20f * x - 10f) * MathF.Sin((20f * x - 11.125f) * ELASTIC_C5)) / 2f
            : MathF.Pow(2f, 10f - 20f * x) * MathF.Sin((20f * x - 11.125f) * ELASTIC_C5) / 2f + 1f;
    }

    public static float EaseInBounce(float x) => 1f - EaseOutBounce(1f - x);

    /// <summary>
    /// Four parabolas with the same steepness, meeting at 1. The later ones are centred on 1.5,
    /// 2.25 and 2.625 over d1 and bottom out at 0.75, 0.9375 and 0.984375, so each rebound is a
    /// quarter as deep. For x = 0.5 the second applies: 0.015625 + 0.75 = 0.765625.
    /// </summary>
    public static float EaseOutBounce(float x)
    {
        const float n1 = OUT_BOUNCE_N1;
        const float d1 = OUT_BOUNCE_D1;
        if (x < 1f / d1)
            return n1 * x * x;
        if (x < 2f / d1)
            return n1 * Pow2(x - 1.5f / d1) + 0.75f;
        if (x < 2.5f / d1)
            return n1 * Pow2(x - 2.25f / d1) + 0.9375f;
        return n1 * Pow2(x - 2.625f / d1) + 0.984375f;
    }

    /// <summary>
    /// Each half plays a whole bounce at half height: 0.25 gives (1 - 0.765625) / 2, about 0.117.
    /// </summary>
    public static float EaseInOutBounce(float x) =>
        x < 0.5f ? (1f - EaseOutBounce(1f - 2f * x)) / 2f : (1f + EaseOutBounce(2f * x - 1f)) / 2f;

    static float Pow2(float v) => v * v;

    static float Pow3(float v) => v * v * v;
}
