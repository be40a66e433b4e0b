using System.Drawing;
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.Utlis;

/// <summary>
/// Whether points lie in a camera's view, where the pointer is on the UI canvas, and which of some UI objects lies
/// under it. The pointer is the mouse or first touch, in screen pixels from the lower-left corner.
/// </summary>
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

    /// <summary>The pointer in the coordinates of the UI canvas's rectangle (its centre is (0, 0)); zero when that fails.</summary>
    /// <exception cref="InvalidOperationException">There is no UI canvas.</exception>
    public static Vector3 ScreenPointToCanvas()
    {
        Canvas canvas = UICanvas();
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(CanvasRect(canvas), Pointer.Position, canvas.EventCamera, out Vector2 local)
            ? new Vector3(local, 0f)
            : Vector3.Zero;
    }

    /// <summary>The pointer scaled from the screen onto the UI canvas's size, with (0, 0) at the canvas's centre.</summary>
    /// <exception cref="InvalidOperationException">There is no UI canvas.</exception>
    public static Vector3 ScreenPointToCanvas2()
    {
        RectangleF rect = CanvasRect(UICanvas()).Rect;
        Vector2 pointer = Pointer.Position;
        return new Vector3(
            pointer.X / Screen.Width * rect.Width - rect.Width * 0.5f,
            pointer.Y / Screen.Height * rect.Height - rect.Height * 0.5f,
            0f);
    }

    /// <summary>The index in <paramref name="objs"/> of the topmost UI object under the pointer that it lists; −1 when none.</summary>
    /// <exception cref="InvalidOperationException">There is no UI window root with a graphic ray caster.</exception>
    public static int PointerOverSceneObject(SceneObject?[] objs)
    {
        ArgumentNullException.ThrowIfNull(objs);
        foreach (RaycastResult hit in HitsUnderPointer())
        {
            for (int i = 0; i < objs.Length; i++)
            {
                if (objs[i] == hit.SceneObject)
                {
                    return i;
                }
            }
        }
        return -1;
    }

    /// <summary>The topmost UI object under the pointer that <paramref name="objs"/> lists; null when none.</summary>
    /// <exception cref="InvalidOperationException">There is no UI window root with a graphic ray caster.</exception>
    public static SceneObject? PointerOverSceneObject2(SceneObject?[] objs)
    {
        int index = PointerOverSceneObject(objs);
        return index < 0 ? null : objs[index];
    }

    private static List<RaycastResult> HitsUnderPointer()
    {
        GraphicRaycaster caster = UIRoot.UiWindowRoot?.GetComponent<GraphicRaycaster>()
            ?? throw new InvalidOperationException("The UI window root with its graphic ray caster does not exist.");
        var hits = new List<RaycastResult>();
        caster.Raycast(new PointerEventData(EventSystem.Current) { Position = Pointer.Position }, hits);
        return hits;
    }

    private static Canvas UICanvas() =>
        UIManager.Instance.M_Canvas ?? throw new InvalidOperationException("The UI canvas does not exist.");

    private static RectTransform CanvasRect(Canvas canvas) =>
        canvas.SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("The UI canvas has no rectangle.");
}
