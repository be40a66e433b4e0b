using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Finds the UI graphics of its own object and its descendants that lie under a pointer. Graphics are drawn in
/// tree order (an object before its children, children in sibling order), so later ones lie on top. A graphic counts
/// when its object is active, it is enabled, it is a ray-cast target, no canvas group above it stops ray casts or fades it out completely (a control the player
/// cannot see must not take the pointer from what is drawn under it), every
/// <see cref="RectMask2D"/> above it holds the point, and its rectangle as drawn (turned and scaled) holds the point
/// (left and bottom edges inside, right and top edges outside). A canvas below that overrides the drawing order is left
/// to its own ray caster. Hit testing allocates nothing once the list is big enough.
/// </summary>
[TemplateComponent]
public sealed class GraphicRaycaster : Component
{
    /// <summary>Adds the graphics under the event's position to <paramref name="results"/>, topmost first.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        int first = results.Count;
        int depth = 0;
        Transform? parent = Transform.Parent;
        bool blocked = parent is not null && !CanvasGroup.AllowsRaycasts(parent.SceneObject);
        float alpha = parent is null ? 1f : CanvasGroup.AlphaOf(parent.SceneObject);
        Collect(Transform, eventData.Position, results, ref depth, blocked, alpha);
        results.Reverse(first, results.Count - first);
    }

    private static void Collect(Transform at, Vector2 point, List<RaycastResult> hits, ref int depth, bool blocked, float alpha)
    {
        SceneObject node = at.SceneObject;
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            blocked = (blocked && !group.IgnoreParentGroups) || !group.BlocksRaycasts;
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || graphic.IsDestroyed)
            {
                continue;
            }

            depth++;
            if (!blocked && alpha > 0f && graphic.Enabled && graphic.RaycastTarget && graphic.RectTransform?.ContainsScreenPoint(point) == true && graphic.IsRaycastLocationValid(point))
            {
                hits.Add(new RaycastResult(graphic, depth));
            }
        }

        // A mask that does not hold the point hides every hit below it.
        if (node.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is { } maskRect
            && !maskRect.ContainsScreenPoint(point))
        {
            return;
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            Transform child = at.GetChild(i);
            if (!Canvas.IsDrawnApart(child.SceneObject))
            {
                Collect(child, point, hits, ref depth, blocked, alpha);
            }
        }
    }
}
