using System.Numerics;
using SGF;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Converts points between the world, the screen and the UI canvas, through the battle camera.</summary>
public static class PositionConvert
{
    /// <summary>Where anything outside the camera's view is put, so that it is not seen.</summary>
    public static readonly Vector2 FarAway = new(100000f, 100000f);

    private static Camera? _battleCamera;
    private static Canvas? _canvas;

    /// <summary>The camera of the world camera of the camera service, found again when it is gone.</summary>
    public static Camera? BattleCamera =>
        _battleCamera is { IsDestroyed: false }
            ? _battleCamera
            : _battleCamera = CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam) is { IsDestroyed: false, Camera: { IsDestroyed: false } camera } ? camera : null;

    /// <summary>The UI canvas: the UI service's unless set.</summary>
    public static Canvas? Canvas
    {
        get => _canvas is { IsDestroyed: false } ? _canvas : _canvas = UIManager.Instance.M_Canvas;
        set => _canvas = value;
    }

    public static Vector2 WorldPointToScreenPoint(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point under a screen point at <paramref name="depth"/> along the camera's forward axis.</summary>
    public static Vector3 ScreenPointToWorldPoint(Camera camera, Vector2 screen, float depth)
    {
        Ray ray = camera.ScreenPointToRay(screen);
        Vector3 forward = camera.Transform.Forward;
        float along = Vector3.Dot(ray.Direction, forward);
        return along == 0f ? ray.Origin : ray.Origin + ray.Direction * ((depth - Vector3.Dot(ray.Origin - camera.Transform.Position, forward)) / along);
    }

    /// <summary>
    /// The screen point (pixels from the lower-left corner) of a UI element's point, given in canvas units of the UI
    /// canvas as the element's <see cref="RectTransform.LocalToCanvas"/> places it. The UI lies flat over the screen, so
    /// the UI camera changes nothing; it is taken for the callers that have one.
    /// </summary>
    public static Vector2 UIPointToScreenPoint(Camera? uiCamera, Vector3 uiPoint)
    {
        var point = new Vector2(uiPoint.X, uiPoint.Y);
        return Canvas is { } canvas ? canvas.CanvasToScreen(point) : point;
    }

    /// <summary>
    /// The point on the plane of <paramref name="rect"/>'s canvas under a screen point, in that canvas's units: what
    /// <see cref="UIPointToScreenPoint"/> turns back into the screen point. The UI camera changes nothing, as there.
    /// </summary>
    public static Vector3 ScreenPointToUIPoint(Camera? uiCamera, RectTransform rect, Vector2 screen) => new(screen / rect.ScaleFactor, 0f);

    /// <summary>The screen point under a point of a canvas whose origin is its centre.</summary>
    public static Vector3 UIPostoScreenPos(Canvas canvas, Vector2 point)
    {
        Vector2 size = canvas.SceneObject.GetComponent<RectTransform>()?.Size ?? canvas.Size;
        var centre = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f);
        if (size.X <= 0f || size.Y <= 0f)
        {
            Debuger.LogWarning("[PositionConvert] the canvas has no size; its points are put at the screen centre");
            return centre;
        }
        return centre + new Vector3(point.X * Screen.Width / size.X, point.Y * Screen.Height / size.Y, 0f);
    }

    /// <summary>The local point of the UI canvas under a screen point; (0, 0) without a canvas.</summary>
    public static Vector2 ScreenPointToLocalPointInRectangle(Vector2 screen) =>
        Canvas?.SceneObject.GetComponent<RectTransform>() is { } rect && RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, null, out Vector2 local)
            ? local
            : Vector2.Zero;

    public static Vector2 ScreenPointToUILocalPoint(Camera? uiCamera, RectTransform parent, Vector2 screen) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, uiCamera, out Vector2 local) ? local : Vector2.Zero;

    /// <summary>Whether the battle camera sees the point: inside its viewport or its screen, and in front of it.</summary>
    public static bool IsPointInFrustum(Vector3 world)
    {
        if (BattleCamera is not { } camera)
        {
            return false;
        }
        Vector3 viewport = camera.WorldToViewportPoint(world);
        Vector3 screen = camera.WorldToScreenPoint(world);
        return (viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f && viewport.Z > 0f)
            || (screen.X > 0f && screen.X < Screen.Width && screen.Y > 0f && screen.Y < Screen.Height && screen.Z > 0f);
    }

    /// <summary>
    /// The local point of the UI canvas (from its centre) under the world point seen through the battle camera, or
    /// <see cref="FarAway"/> when the battle camera does not see the point or there is no camera or canvas.
    /// </summary>
    public static Vector2 ConvertWorldToCanvasPosition(Vector3 world)
    {
        if (!IsPointInFrustum(world) || BattleCamera is not { } camera || Canvas?.SceneObject.GetComponent<RectTransform>() is not { } canvas)
        {
            return FarAway;
        }

        Vector3 screen = camera.WorldToScreenPoint(world);
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, new Vector2(screen.X, screen.Y), null, out Vector2 local)
            ? local
            : FarAway;
    }
}
