using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>World points to points of the HUD canvas that carries overhead panels and damage numbers.</summary>
public static class PositionConvert
{
    /// <summary>Where anything outside the camera's view is put, so that it is not seen.</summary>
    public static readonly Vector2 FarAway = new(100000f, 100000f);

    /// <summary>
    /// The point of the entity UI layer (from its centre) under the world point seen through the battle camera, or
    /// <see cref="FarAway"/> when there is no camera or layer, or the point lies outside the camera's frustum.
    /// </summary>
    public static Vector2 ConvertWorldToCanvasPosition(Vector3 world)
    {
        if (Camera.Main is not { } camera || !camera.IsInsideFrustum(world)
            || DynamicUIRoot.EntityUIRoot?.GetComponent<RectTransform>() is not { } layer)
        {
            return FarAway;
        }

        Vector3 screen = camera.WorldToScreenPoint(world);
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(layer, new Vector2(screen.X, screen.Y), null, out Vector2 local)
            ? local
            : FarAway;
    }
}
