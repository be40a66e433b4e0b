using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// Cuts the highlight hole of a tutorial step into the screen-covering mask image: a circle or rectangle over the
/// element the step points at, or several rectangles. The hole goes to the image's material; the shader draws it.
/// All positions are in the local coordinates of the canvas's rectangle.
/// </summary>
[TemplateComponent]
public sealed class TutorialMask : Component
{
    public const string MaskTypeName = "_MaskType";
    public const string OriginName = "_Origin";
    public const string TileDataName = "_tileData";

    private const float CircleType = 0, RectangleType = 1, RectangleListType = 2;

    private RawImage? _rawImage;
    private RectTransform? _rectTrans;
    private Material? _materia;
    private Canvas? _canvas;
    private EventPenetrate? ev;

    protected override void OnCreate()
    {
        _rawImage = SceneObject.GetComponent<RawImage>();
        _rectTrans = SceneObject.GetComponent<RectTransform>();
        _materia = _rawImage?.Material;
        ev = SceneObject.GetComponent<EventPenetrate>();
    }

    public void CreateCircleMask(RectTransform target, float offset)
    {
        ev?.SetTargetImage(target);
        CreateCircleMask(GetTargetCenter(target), GetTargetRad(target) + offset);
    }

    public void CreateCircleMask(Vector2 position, float rad)
    {
        Prepare(CircleType);
        _materia?.SetVector(OriginName, new Vector4(position.X, position.Y, rad, 0));
    }

    public void CreateRectangleMask(RectTransform target) => CreateRectangleMask(target, Vector2.Zero, Vector2.Zero);

    /// <summary>The rectangle over the target widened by the offsets; answers its centre.</summary>
    public Vector2 CreateRectangleMask(RectTransform target, Vector2 offsetLB, Vector2 offsetRT)
    {
        ev?.SetTargetImage(target);
        Span<Vector2> corners = stackalloc Vector2[4];
        CanvasCorners(target, corners);
        var low = corners[0] + offsetLB;
        var high = corners[2] + offsetRT;
        CreateRectangleMask(low, high);
        return (low + high) / 2;
    }

    public void CreateRectangleMask(Vector2 pos1, Vector2 pos2)
    {
        Prepare(RectangleType);
        _materia?.SetVector(OriginName, new Vector4(pos1.X, pos1.Y, pos2.X, pos2.Y));
    }

    public void CreateRectangleMaskFromWorld(Vector2 worldPos1, Vector2 worldPos2) =>
        CreateRectangleMask(WorldToCanvasPos(worldPos1), WorldToCanvasPos(worldPos2));

    public void CreateRectangleArrayMask(Vector4[] rects)
    {
        Prepare(RectangleListType);
        _materia?.SetVectorArray(TileDataName, rects);
    }

    public Vector2 GetTargetCenter(RectTransform target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        WorldCorners(target, corners);
        return WorldToCanvasPos(new Vector2(corners[0].X + (corners[3].X - corners[0].X) * 0.5f, corners[0].Y + (corners[1].Y - corners[0].Y) * 0.5f));
    }

    /// <summary>Half the element's diagonal.</summary>
    public float GetTargetRad(RectTransform target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        CanvasCorners(target, corners);
        return Vector2.Distance(corners[0], corners[2]) / 2;
    }

    /// <summary>A UI world position (screen pixels on an overlay canvas) in the canvas rectangle's own coordinates.</summary>
    public Vector2 WorldToCanvasPos(Vector2 world)
    {
        _canvas ??= Canvas.Of(SceneObject);
        if (_canvas?.SceneObject.GetComponent<RectTransform>() is not { } canvasRect)
        {
            return world;
        }
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, world, _canvas.EventCamera, out var local) ? local : world;
    }

    private void Prepare(float maskType)
    {
        if (_rectTrans is not null)
        {
            _rectTrans.SizeDelta = Vector2.Zero;
        }
        _materia?.SetFloat(MaskTypeName, maskType);
    }

    // The element's corners as UI world positions: lower left, upper left, upper right, lower right.
    private static void WorldCorners(RectTransform target, Span<Vector2> corners)
    {
        target.GetCanvasCorners(corners);
        float scale = target.ScaleFactor;
        for (int i = 0; i < 4; i++)
        {
            corners[i] *= scale;
        }
    }

    private void CanvasCorners(RectTransform target, Span<Vector2> corners)
    {
        WorldCorners(target, corners);
        for (int i = 0; i < 4; i++)
        {
            corners[i] = WorldToCanvasPos(corners[i]);
        }
    }
}
