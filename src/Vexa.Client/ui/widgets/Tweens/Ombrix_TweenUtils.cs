/*
 * Computes eased values as pure functions: the class holds only constants, so calls need no order
 * and no set-up. Each curve shapes the value, normally 0 to 1, and scales the result by end -
 * start, so descending ranges work too. The in-out curves double the value to w and join two
 * half-height pieces at w = 1. getEasedVal picks a curve from a TweenEaseType, while clerp and
 * punch are reached only by calling them directly.
 */
namespace Vexa.Client.UI;

/// <summary>
/// Easing curves f(start, end, value) for code that animates values by itself. Only <see cref="linear"/> and
/// <see cref="spring"/> clamp the value; the others extrapolate past 0 and 1.
/// </summary>
public static class Ombrix_TweenUtils
{
    private const float BackK = 1.70158f;
    /// <summary>
    /// The in-out form squeezes each swing into half the height, so the factor is raised to about
    /// 2.595; the dip then still reaches roughly 10% of the whole range, as in easeInBack.
    /// </summary>
    private const float BackKInOut = BackK * 1.525f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter of ElasticPeriod. It makes ElasticWave(0) equal sin(-90°) = -1, which the elastic
    /// curves rely on to meet their start, end or midpoint.
    /// </summary>
    private const float ElasticPhase = 0.075f;

    public static float linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    /// <summary>Angles in degrees, turning the shortest way round.</summary>
    public static float clerp(float start, float end, float value)
    {
        float d = end - start;
        if (d < -180f)
        {
            // Goes up through 360: from 350 to 10 the step is 360 - 350 + 10 = 20, so value 1
            // gives 370. The result is not wrapped back into 0 to 360.
            return start + (360f - start + end) * value;
        }
        if (d > 180f)
        {
            // Goes down through 0: from 10 to 350 the step is again 20, and value 1 gives -10.
            return start - (360f - end + start) * value;
        }
        // A difference of exactly 180 either way also lands here and turns directly.
        return start + d * value;
    }

    public static float spring(float start, float end, float value)
    {
        float c = Math.Clamp(value, 0f, 1f);
        // The sine term fades out as c nears 1 and the last factor falls from 2.2 to 1, so the
        // ends are exactly 0 and 1. In between it overshoots: c = 0.5 gives about 1.05.
        float shaped = (c + MathF.Pow(1f - c, 2.2f) * MathF.Sin(MathF.PI * c * (0.2f + 2.5f * c * c * c))) * (1f + 1.2f * (1f - c));
        return start + (end - start) * shaped;
    }

    public static float easeInQuad(float start, float end, float value) => start + (end - start) * value * value;

    /// <summary>
    /// The product value * (value - 2) runs from 0 to -1, hence the minus sign; value 0.5 gives
    /// 0.75 of the way.
    /// </summary>
    public static float easeOutQuad(float start, float end, float value) => start - (end - start) * value * (value - 2f);

    public static float easeInOutQuad(float start, float end, float value)
    {
        float d = end - start, w = value * 2f;
        if (w < 1f)
        {
            return start + d / 2f * w * w;
        }
        // Second half, with u from 0 to 1: the bracket goes from -1 to -2, so the result runs from
        // the midpoint to end and meets the first half without a jump.
        float u = w - 1f;
        return start - d / 2f * (u * (u - 2f) - 1f);
    }

    public static float easeInCubic(float start, float end, float value) => start + (end - start) * value * value * value;

    public static float easeOutCubic(float start, float end, float value)
    {
        float u = value - 1f;
        return start + (end - start) * (u * u * u + 1f);
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        float d = end - start, w = value * 2f;
        if (w < 1f)
        {
            return start + d / 2f * w * w * w;
        }
        // Here u runs from -1 to 0, so u cubed + 2 goes from 1 to 2 and the halved range continues
        // from the midpoint.
        float u = w - 2f;
        return start + d / 2f * (u * u * u + 2f);
    }

    public static float easeInQuart(float start, float end, float value) => start + (end - start) * Pow(value, 4);

    /// <summary>
    /// An even power loses the sign of value - 1, so the term is subtracted: value 0.5 gives 1 -
    /// 0.0625 = 0.9375 of the way. The quint curves keep the sign and add instead.
    /// </summary>
    public static float easeOutQuart(float start, float end, float value) => start - (end - start) * (Pow(value - 1f, 4) - 1f);

    public static float easeInOutQuart(float start, float end, float value)
    {
        float d = end - start, w = value * 2f;
        return w < 1f ? start + d / 2f * Pow(w, 4) : start - d / 2f * (Pow(w - 2f, 4) - 2f);
    }

    public static float easeInQuint(float start, float end, float value) => start + (end - start) * Pow(value, 5);

    public static float easeOutQuint(float start, float end, float value) => start + (end - start) * (Pow(value - 1f, 5) + 1f);

    public static float easeInOutQuint(float start, float end, float value)
    {
        float d = end - start, w = value * 2f;
        return w < 1f ? start + d / 2f * Pow(w, 5) : start + d / 2f * (Pow(w - 2f, 5) + 2f);
    }

    public static float easeInSine(float start, float end, float value)
    {
        float d = end - start;
        // Equals start + d * (1 - cos), a quarter cosine wave: value 0.5 gives about 0.29 of the
        // way.
        return start + d - d * MathF.Cos(value * MathF.PI / 2f);
    }

    public static float easeOutSine(float start, float end, float value) => start + (end - start) * MathF.Sin(value * MathF.PI / 2f);

    public static float easeInOutSine(float start, float end, float value) => start - (end - start) / 2f * (MathF.Cos(MathF.PI * value) - 1f);

    /// <summary>
    /// Does not begin exactly at start: value 0 gives 2^-10, about 0.001 of the range. easeOutExpo
    /// likewise stops about 0.001 short of end at value 1, and easeInOutExpo is off by half that at
    /// both ends.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) => start + (end - start) * MathF.Pow(2f, 10f * (value - 1f));

    public static float easeOutExpo(float start, float end, float value) => start + (end - start) * (1f - MathF.Pow(2f, -10f * value));

    public static float easeInOutExpo(float start, float end, float value)
    {
        float d = end - start, w = value * 2f;
        return w < 1f
            ? start + d / 2f * MathF.Pow(2f, 10f * (w - 1f))
            : start + d / 2f * (2f - MathF.Pow(2f, -10f * (w - 1f)));
    }

    /// <summary>
    /// Needs value within -1 to 1; beyond that the square root has a negative argument and the
    /// result is NaN.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => start - (end - start) * (MathF.Sqrt(1f - value * value) - 1f);

    public static float easeOutCirc(float start, float end, float value)
    {
        // Shifts the arc by one, so the root stays real for values from 0 to 2.
        float u = value - 1f;
        return start + (end - start) * MathF.Sqrt(1f - u * u);
    }

    public static float easeInOutCirc(float start, float end, float value)
    {
        float d = end - start, w = value * 2f;
        if (w < 1f)
        {
            return start - d / 2f * (MathF.Sqrt(1f - w * w) - 1f);
        }
        float u = w - 2f;
        return start + d / 2f * (MathF.Sqrt(1f - u * u) + 1f);
    }

    /// <summary>
    /// Four parabolas of equal steepness. As 7.5625 is 2.75 squared, the first reaches end at value
    /// 1 / 2.75, about 0.36. The later ones dip to 0.75, 0.9375 and 0.984375 of the way and return
    /// to end at each boundary, so changing a threshold, centre or offset alone makes the curve
    /// jump.
    /// </summary>
    public static float easeOutBounce(float start, float end, float value)
    {
        float d = end - start;
        if (value < 1f / 2.75f)
        {
            return start + d * 7.5625f * value * value;
        }
        if (value < 2f / 2.75f)
        {
            float u = value - 1.5f / 2.75f;
            return start + d * (7.5625f * u * u + 0.75f);
        }
        if (value < 2.5f / 2.75f)
        {
            float u = value - 2.25f / 2.75f;
            return start + d * (7.5625f * u * u + 0.9375f);
        }
        float last = value - 2.625f / 2.75f;
        return start + d * (7.5625f * last * last + 0.984375f);
    }

    public static float easeInBounce(float start, float end, float value)
    {
        float d = end - start;
        // Plays easeOutBounce backwards and upside down. It is asked for the range 0 to d so that
        // start is added only once; value 0.5 gives 1 - 0.765625 = 0.234375 of the way.
        return start + d - easeOutBounce(0f, d, 1f - value);
    }

    public static float easeInOutBounce(float start, float end, float value)
    {
        float d = end - start;
        // Each half runs a full bounce at half height: value 0.25 gives half of easeInBounce at
        // 0.5, about 0.117 of the way.
        return value < 0.5f
            ? start + 0.5f * easeInBounce(0f, d, value * 2f)
            : start + 0.5f * d + 0.5f * easeOutBounce(0f, d, value * 2f - 1f);
    }

    /// <summary>
    /// Moves away from end first, by up to 10% of the range near value 0.42, because the last
    /// factor is negative until value is about 0.63.
    /// </summary>
    public static float easeInBack(float start, float end, float value) =>
        start + (end - start) * value * value * ((BackK + 1f) * value - BackK);

    /// <summary>
    /// The mirror of easeInBack: it passes end by up to 10% near value 0.58, then settles back.
    /// </summary>
    public static float easeOutBack(float start, float end, float value)
    {
        float u = value - 1f;
        return start + (end - start) * (u * u * ((BackK + 1f) * u + BackK) + 1f);
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        float d = end - start, w = value * 2f;
        if (w < 1f)
        {
            return start + d / 2f * (w * w * ((BackKInOut + 1f) * w - BackKInOut));
        }
        float u = w - 2f;
        return start + d / 2f * (u * u * ((BackKInOut + 1f) * u + BackKInOut) + 2f);
    }

    public static float easeInElastic(float start, float end, float value)
    {
        // The formula alone would miss start by about 0.0005 of the range here, since the wave at
        // u = -1 is 0.5 and the power is 2^-10. The exact comparison only catches a true 0.
        if (value == 0f)
        {
            return start;
        }
        if (value == 1f)
        {
            return end;
        }
        float u = value - 1f;
        return start - (end - start) * MathF.Pow(2f, 10f * u) * ElasticWave(u);
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        if (value == 0f)
        {
            return start;
        }
        // Without this the decaying wave would leave the result about 0.0005 of the range past
        // end.
        if (value == 1f)
        {
            return end;
        }
        float d = end - start;
        return start + d + d * MathF.Pow(2f, -10f * value) * ElasticWave(value);
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        float w = value * 2f;
        if (value == 0f)
        {
            return start;
        }
        if (w == 2f)
        {
            return end;
        }
        // u is 0 at the midpoint, where both branches give start + d / 2 because ElasticWave(0) is
        // -1.
        float d = end - start, u = w - 1f;
        return w < 1f
            ? start - 0.5f * d * MathF.Pow(2f, 10f * u) * ElasticWave(u)
            : start + d + 0.5f * d * MathF.Pow(2f, -10f * u) * ElasticWave(u);
    }

    /// <summary>
    /// An offset that swings around zero and dies away, for adding to a resting value. The first
    /// peak comes near value 0.075 at about 0.59 of the amplitude. At value 1 the sine is not zero,
    /// so the check is what ends the motion at exactly 0.
    /// </summary>
    public static float punch(float amplitude, float value)
    {
        if (value == 0f || value == 1f)
        {
            return 0f;
        }
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * 2f * MathF.PI / ElasticPeriod);
    }

    /// <summary>The named curve from 0 to 1; <c>punch</c> and unknown types answer <paramref name="delta"/>.</summary>
    public static float getEasedVal(TweenEaseType type, float delta) => getEasedVal(0f, 1f, type, delta);

    /// <summary>The named curve over the range; <c>punch</c> and unknown types answer <paramref name="delta"/> unscaled.</summary>
    public static float getEasedVal(float startValue, float endValue, TweenEaseType type, float delta) => type switch
    {
        TweenEaseType.easeInQuad => easeInQuad(startValue, endValue, delta),
        TweenEaseType.easeOutQuad => easeOutQuad(startValue, endValue, delta),
        TweenEaseType.easeInOutQuad => easeInOutQuad(startValue, endValue, delta),
        TweenEaseType.easeInCubic => easeInCubic(startValue, endValue, delta),
        TweenEaseType.easeOutCubic => easeOutCubic(startValue, endValue, delta),
        TweenEaseType.easeInOutCubic => easeInOutCubic(startValue, endValue, delta),
        TweenEaseType.easeInQuart => easeInQuart(startValue, endValue, delta),
        TweenEaseType.easeOutQuart => easeOutQuart(startValue, endValue, delta),
        TweenEaseType.easeInOutQuart => easeInOutQuart(startValue, endValue, delta),
        TweenEaseType.easeInQuint => easeInQuint(startValue, endValue, delta),
        TweenEaseType.easeOutQuint => easeOutQuint(startValue, endValue, delta),
        TweenEaseType.easeInOutQuint => easeInOutQuint(startValue, endValue, delta),
        TweenEaseType.easeInSine => easeInSine(startValue, endValue, delta),
        TweenEaseType.easeOutSine => easeOutSine(startValue, endValue, delta),
        TweenEaseType.easeInOutSine => easeInOutSine(startValue, endValue, delta),
        TweenEaseType.easeInExpo => easeInExpo(startValue, endValue, delta),
        TweenEaseType.easeOutExpo => easeOutExpo(startValue, endValue, delta),
        TweenEaseType.easeInOutExpo => easeInOutExpo(startValue, endValue, delta),
        TweenEaseType.easeInCirc => easeInCirc(startValue, endValue, delta),
        TweenEaseType.easeOutCirc => easeOutCirc(startValue, endValue, delta),
        TweenEaseType.easeInOutCirc => easeInOutCirc(startValue, endValue, delta),
        TweenEaseType.linear => linear(startValue, endValue, delta),
        TweenEaseType.spring => spring(startValue, endValue, delta),
        TweenEaseType.easeInBounce => easeInBounce(startValue, endValue, delta),
        TweenEaseType.easeOutBounce => easeOutBounce(startValue, endValue, delta),
        TweenEaseType.easeInOutBounce => easeInOutBounce(startValue, endValue, delta),
        TweenEaseType.easeInBack => easeInBack(startValue, endValue, delta),
        TweenEaseType.easeOutBack => easeOutBack(startValue, endValue, delta),
        TweenEaseType.easeInOutBack => easeInOutBack(startValue, endValue, delta),
        TweenEaseType.easeInElastic => easeInElastic(startValue, endValue, delta),
        TweenEaseType.easeOutElastic => easeOutElastic(startValue, endValue, delta),
        TweenEaseType.easeInOutElastic => easeInOutElastic(startValue, endValue, delta),
        _ => delta,
    };

    /// <summary>
    /// One full swing per ElasticPeriod of u, without any decay; callers multiply by a power of two
    /// to damp it.
    /// </summary>
    private static float ElasticWave(float u) => MathF.Sin((u - ElasticPhase) * 2f * MathF.PI / ElasticPeriod);

    /// <summary>
    /// Plain repeated multiplication, so a negative x keeps its sign for odd n and loses it for
    /// even n: -0.5 gives 0.0625 for n = 4. An n of 0 gives 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float result = 1f;
        for (int i = 0; i < n; i++)
        {
            result *= x;
        }
        return result;
    }
}
