using System.Drawing;

namespace Vexa.Engine;

/// <summary>
/// Draws every enabled root canvas, and every canvas that overrides the order, through a painter, in
/// <see cref="Canvas.SortingOrder"/>: each object's graphics
/// before its children, children in sibling order, faded by the canvas groups above them and clipped by the
/// <see cref="RectMask2D"/> masks above them. <see cref="Prepare"/> goes over the same graphics first, so that what
/// they need of the painter (a text's characters in the font) can be made ready before the first of them is drawn.
/// Drawing allocates nothing once its lists are big enough.
/// </summary>
public sealed class UIPaintWalker
{
    private readonly List<Canvas> _canvases = [];

    public void Paint(IUIPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        VisitAll(painter);
    }

    /// <summary>Readies every graphic that <see cref="Paint"/> would draw now, drawing nothing.</summary>
    public void Prepare() => VisitAll(null);

    private void VisitAll(IUIPainter? painter)
    {
        UIRegistry.DrawnCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            Visit(canvas.Transform, painter, canvas.Transform.Parent is { } parent ? CanvasGroup.AlphaOf(parent.SceneObject) : 1f);
        }
    }

    // Draws the graphics under a node through the painter, or readies them when there is none.
    private static void Visit(Transform at, IUIPainter? painter, float alpha)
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
                    if (painter is null)
                    {
                        graphic.PrepareToPaint();
                    }
                    else
                    {
                        graphic.Paint(painter, alpha);
                    }
                }
                catch (Exception e)
                {
                    PlatformLog.Error($"{(painter is null ? "Readying" : "Drawing")} {graphic.GetType().Name} on '{node.Name}' failed: {e.Message}");
                }
            }
        }

        bool clipped = painter is not null && node.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is not null;
        if (clipped)
        {
            RectangleF screen = node.GetComponent<RectTransform>()!.ScreenRect;
            painter!.PushClip(screen);
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            Transform child = at.GetChild(i);
            if (!Canvas.IsDrawnApart(child.SceneObject))
            {
                Visit(child, painter, alpha);
            }
        }

        if (clipped)
        {
            painter!.PopClip();
        }
    }
}
