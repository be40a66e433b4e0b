using System.Globalization;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.VexaFramework.UI.Extend;

namespace VexaProject.Module;

/// <summary>The zoom controls both map windows share: the slider and its end labels, and the scroll view's pinch.</summary>
public static class MapZoomControls
{
    /// <summary>Drag distance, in pixels, past which a release is a swipe rather than a tap.</summary>
    public const float DragDistance = 10f;

    public static void SetUp(Slider? slider, Label? minLabel, Label? maxLabel, ScrollViewMapExtend? scroll, Image? picture,
        float min, float max, Action<float> onSlider, Action<float> onPinch)
    {
        if (minLabel is not null)
        {
            minLabel.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", min);
        }
        if (maxLabel is not null)
        {
            maxLabel.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", max);
        }
        if (slider is not null)
        {
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.OnValueChanged.AddListener(onSlider);
        }
        if (scroll is null)
        {
            return;
        }
        scroll.SetDragDistance(DragDistance);
        scroll.SetScale(min, max);
        if (picture?.RectTransform is { } target)
        {
            scroll.SetScaleTarget(target);
        }
        scroll.FingerScaleAction = onPinch;
    }
}
