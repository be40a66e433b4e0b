using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace SGF.Utlis;

/// <summary>Whether points lie in a camera's view.</summary>
public static class CommonFunction
{
    /// <summary>The viewport rectangle (0, 0, 1, 1).</summary>
    public static readonly RectangleF viewRect = new(0f, 0f, 1f, 1f);

    /// <summary>True when the point maps inside the viewport, right and top edges excluded; depth is not tested.</summary>
    public static bool Is2DPointInsideCameraView(Camera? camera, Vector3 uiWorldPos)
    {
        if (camera == null)
        {
            return false;
        }
        Vector3 viewport = camera.WorldToViewportPoint(uiWorldPos);
        return viewRect.Contains(viewport.X, viewport.Y);
    }

    /// <summary>True when the point lies inside all six planes of the camera's view frustum.</summary>
    public static bool Is3DPointInsideCameraView(Camera? camera, Vector3 worldPos) => camera != null && camera.IsInsideFrustum(worldPos);
}
