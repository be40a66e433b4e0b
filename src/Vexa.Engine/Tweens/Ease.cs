namespace Vexa.Engine;

/// <summary>
/// How a tween's progress is shaped over its duration: In eases start slow, Out eases end slow, InOut eases are slow at
/// both ends. A tween that is given no ease uses <see cref="Tween.DefaultEase"/>, which is <see cref="OutQuad"/>: it
/// starts at full speed and slows down towards the end value.
/// </summary>
public enum Ease
{
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutQuad = 3,
    InSine = 4,
    OutSine = 5,
    InOutSine = 6,
    InCubic = 7,
    OutCubic = 8,
    InOutCubic = 9,
    InQuart = 10,
    OutQuart = 11,
    InOutQuart = 12,
    InQuint = 13,
    OutQuint = 14,
    InOutQuint = 15,
    InExpo = 16,
    OutExpo = 17,
    InOutExpo = 18,
    InCirc = 19,
    OutCirc = 20,
    InOutCirc = 21,

    /// <summary>Pulls back a little before moving (overshoot 1.70158).</summary>
    InBack = 22,

    /// <summary>Overshoots the end a little and comes back.</summary>
    OutBack = 23,
    InOutBack = 24,

    /// <summary>Springs around the start before leaving it (period 0.3 of the duration).</summary>
    InElastic = 25,

    /// <summary>Springs around the end before settling.</summary>
    OutElastic = 26,
    InOutElastic = 27,
    InBounce = 28,

    /// <summary>Bounces on the end value like a dropped ball.</summary>
    OutBounce = 29,
    InOutBounce = 30,

    /// <summary>Flashes between the start and the end; this engine gives a tween one flash, which moves evenly.</summary>
    Flash = 31,
}
