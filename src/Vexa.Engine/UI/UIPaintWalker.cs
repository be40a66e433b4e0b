using System.Drawing;

namespace Vexa.Engine;

/// <summary>
/// Draws every enabled root canvas through a painter, in <see cref="Canvas.SortingOrder"/>: each object's graphics
/// before its children, children in sibling order, faded by the canvas groups above them and clipped by the
/// <see cref="RectMask2D"/> masks above them. Drawing allocates nothing once its lists are big enough.
/// </summary>
public sealed class UIPaintWalker
{
    private readonly List<Canvas> _canvases = [];

    public void Paint(IUIPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        UIRegistry.RootCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            Visit(canvas.Transform, painter, 1f);
        }
    }

    private static void Visit(Transform at, IUIPainter painter, float alpha)
    {
        SceneObject node = at.SceneObject;
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
        }
        if (alpha <= 0f)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                try
                {
                    graphic.Paint(painter, alpha);
                }
                catch (Exception e)
                {
                    PlatformLog.Error($"Drawing {graphic.GetType().Name} on '{node.Name}' failed: {e.Message}");
                }
            }
        }

        bool clipped = node.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is not null;
        if (clipped)
        {
            RectangleF screen = node.GetComponent<RectTransform>()!.ScreenRect;
            painter.PushClip(screen);
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            Visit(at.GetChild(i), painter, alpha);
        }

        if (clipped)
        {
            painter.PopClip();
        }
    }
}
