/*
 * Names curves without holding any maths: a new member also needs its own arm in getEasedVal, or
 * it answers the raw delta there as punch does.
 */
namespace Vexa.Client.UI;

/// <summary>The curves that <see cref="Ombrix_TweenUtils.getEasedVal(TweenEaseType, float)"/> picks by name.</summary>
public enum TweenEaseType
{
    /// <summary>
    /// Values follow this order from 0, so inserting a member renumbers the later ones.
    /// </summary>
    easeInQuad, easeOutQuad, easeInOutQuad, easeInCubic, easeOutCubic, easeInOutCubic, easeInQuart, easeOutQuart,
    easeInOutQuart, easeInQuint, easeOutQuint, easeInOutQuint, easeInSine, easeOutSine, easeInOutSine, easeInExpo,
    easeOutExpo, easeInOutExpo, easeInCirc, easeOutCirc, easeInOutCirc, linear, spring, easeInBounce, easeOutBounce,
    easeInOutBounce, easeInBack, easeOutBack, easeInOutBack, easeInElastic, easeOutElastic, easeInOutElastic, punch,
}
