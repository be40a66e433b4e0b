using System.Numerics;

namespace Vexa.Engine;

/// <summary>The sizes layouts read from an object: what it would like to be, and how it shares spare room.</summary>
internal static class LayoutSizes
{
    /// <summary>Whether a layout group counts and places the object.</summary>
    public static bool Takes(SceneObject node) =>
        node.ActiveSelf && node.GetComponent<RectTransform>() is not null && node.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true };

    /// <summary>
    /// The preferred size: a layout element's when it sets one, else a layout group's (from its children), else a
    /// graphic's (its picture or text), else the rectangle's current size; never below the layout element's minimum.
    /// </summary>
    public static Vector2 Preferred(SceneObject node)
    {
        var rect = node.GetComponent<RectTransform>()!;
        Vector2 size = rect.Size;
        Vector2? wanted = node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group.PreferredSize
            : FirstGraphic(node)?.PreferredSize;
        if (wanted is { } w)
        {
            size = w;
        }
        if (node.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            size = new Vector2(element.PreferredWidth >= 0f ? element.PreferredWidth : size.X, element.PreferredHeight >= 0f ? element.PreferredHeight : size.Y);
            size = new Vector2(MathF.Max(size.X, element.MinWidth), MathF.Max(size.Y, element.MinHeight));
        }
        return size;
    }

    /// <summary>Share of spare room along an axis (0 horizontal, 1 vertical).</summary>
    public static float Flexible(SceneObject node, int axis) =>
        node.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element ? MathF.Max(0f, axis == 0 ? element.FlexibleWidth : element.FlexibleHeight) : 0f;

    private static Graphic? FirstGraphic(SceneObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                return graphic;
            }
        }
        return null;
    }
}
