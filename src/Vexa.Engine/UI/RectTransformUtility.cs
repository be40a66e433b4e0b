using System.Numerics;

namespace Vexa.Engine;

/// <summary>Conversions between screen points and UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point (pixels from the lower-left corner) in the coordinates of <paramref name="rect"/>, whose
    /// pivot is (0, 0), turned and scaled as the rectangle is. <paramref name="camera"/> is the canvas's event camera: none for an overlay canvas. False,
    /// with (0, 0), when the rectangle lies under no canvas or the camera is not its canvas's.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        localPoint = Vector2.Zero;
        Canvas? canvas = Canvas.Of(rect.SceneObject);
        if (canvas is null || canvas.EventCamera != camera)
        {
            return false;
        }

        return rect.CanvasToLocal(canvas.ScreenToCanvas(screenPoint), out localPoint);
    }
}
