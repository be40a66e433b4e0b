using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A UI rectangle as a template gives it: anchors, pivot, anchored position and size delta (each [x, y]), or the
/// corners' offsets from the anchors instead of position and size. Members left out keep the rectangle's defaults.
/// </summary>
public sealed class RectSpec
{
    public Vector2? AnchorMin { get; init; }

    public Vector2? AnchorMax { get; init; }

    public Vector2? Pivot { get; init; }

    public Vector2? AnchoredPosition { get; init; }

    public Vector2? SizeDelta { get; init; }

    public Vector2? OffsetMin { get; init; }

    public Vector2? OffsetMax { get; init; }

    /// <summary>Sets the rectangle; offsets are applied after position and size.</summary>
    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin ?? rect.AnchorMin;
        rect.AnchorMax = AnchorMax ?? rect.AnchorMax;
        rect.Pivot = Pivot ?? rect.Pivot;
        rect.AnchoredPosition = AnchoredPosition ?? rect.AnchoredPosition;
        rect.SizeDelta = SizeDelta ?? rect.SizeDelta;
        if (OffsetMin is { } min)
        {
            rect.OffsetMin = min;
        }
        if (OffsetMax is { } max)
        {
            rect.OffsetMax = max;
        }
    }
}
