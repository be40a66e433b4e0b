namespace Vexa.Engine;

/// <summary>
/// Finds the UI graphics of its own object and its descendants that lie under a pointer. Graphics are drawn in
/// tree order (an object before its children, children in sibling order), so later ones lie on top; a graphic
/// counts when its object is active, it is enabled, it is a ray-cast target and its screen rectangle holds the
/// point (left and bottom edges inside, right and top edges outside).
/// </summary>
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

        var hits = new List<RaycastResult>();
        int depth = 0;
        Collect(Transform, eventData, hits, ref depth);
        hits.Reverse();
        results.AddRange(hits);
    }

    private static void Collect(Transform at, PointerEventData eventData, List<RaycastResult> hits, ref int depth)
    {
        if (!at.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (Graphic graphic in at.SceneObject.GetComponents<Graphic>())
        {
            depth++;
            if (graphic.Enabled && graphic.RaycastTarget
                && graphic.RectTransform?.ScreenRect.Contains(eventData.Position.X, eventData.Position.Y) == true)
            {
                hits.Add(new RaycastResult(graphic, depth));
            }
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            Collect(at.GetChild(i), eventData, hits, ref depth);
        }
    }
}
