using System.Drawing;
using System.Numerics;

namespace Vexa.Client.UI;

/// <summary>The arithmetic of fitting the UI to a display: margins, scaler match, safe-area offsets, layer ratio.</summary>
public static class ScreenFit
{
    public const float MinRatio = 1.01f;
    public const float MaxRatio = 3f;

    /// <summary>The side margin: 3.5 % of the display width, from 35 to 50 pixels.</summary>
    public static int WidthPercent(int displayWidth) => Math.Clamp((int)MathF.Floor(displayWidth * 0.035f), 35, 50);

    /// <summary>Height (1) on a display wider than the design, else mostly width (0.125).</summary>
    public static float Match(int displayWidth, int displayHeight, Vector2 design) =>
        (float)displayWidth / displayHeight > design.X / design.Y ? 1f : 0.125f;

    /// <summary>The layer's offsets (min, max) that keep it inside the safe area; the margin applies with a left inset only.</summary>
    public static (Vector2 Min, Vector2 Max) SafeOffsets(RectangleF safe, int displayWidth, int displayHeight, int widthPercent)
    {
        float left = safe.X, right = displayWidth - safe.X - safe.Width;
        if (safe.X != 0f)
        {
            left += widthPercent;
            right += widthPercent;
        }
        float bottom = safe.Y, top = displayHeight - safe.Y - safe.Height;
        return (new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>The aspect ratio a layer of ratio <paramref name="ratio"/> gets, and its x scale when clamped (else none).</summary>
    public static (float Aspect, float? ScaleX) LayerRatio(float ratio, float currentAspect, float miniScale)
    {
        if (currentAspect < ratio)
        {
            return ratio <= MaxRatio ? (ratio, null) : (MaxRatio, miniScale * ratio / MaxRatio);
        }
        return ratio >= MinRatio ? (ratio, null) : (MinRatio, miniScale * MinRatio / ratio);
    }
}
