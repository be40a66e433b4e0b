using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.UI;

/// <summary>Builds UI objects for the tests: a canvas of a fixed size and rectangles under it.</summary>
internal static class UiTree
{
    public static Canvas Canvas(float scaleFactor = 1f)
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleFactor = scaleFactor;
        return canvas;
    }

    public static RectTransform Rect(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 anchoredPosition = default, Vector2? pivot = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent.Transform, keepWorld: false);
        var rect = sceneObject.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>A fixed-size image centred on <paramref name="centre"/> of its parent's lower-left corner.</summary>
    public static Image ImageAt(string name, Component parent, Vector2 centre, Vector2 size)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, size, centre);
        return rect.SceneObject.AddComponent<Image>();
    }
}
