using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Tween shortcuts for script panels.</summary>
public static class UITweenExt
{
    /// <summary>A number from <paramref name="start"/> to <paramref name="to"/>, each step handed to <paramref name="onStep"/>.</summary>
    public static Tween To(float start, float to, float duration, Action<float> onStep) =>
        Tween.To(() => start, onStep, to, duration);

    public static Tween? SliderTweenValue(Slider? slider, float endValue, float duration, bool snapping = false) =>
        TweenFactory.TweenSliderValue(slider, endValue, duration, snapping);
}
