namespace Vexa.Engine;

/// <summary>The enabled canvases of the running loop, for drawing, hit tests and the layout step.</summary>
internal static class UIRegistry
{
    private static readonly List<Canvas> Enabled = [];

    public static void Add(Canvas canvas)
    {
        if (!Enabled.Contains(canvas))
        {
            Enabled.Add(canvas);
        }
    }

    public static void Remove(Canvas canvas) => Enabled.Remove(canvas);

    /// <summary>
    /// Fills <paramref name="into"/> with the enabled root canvases, lowest <see cref="Canvas.SortingOrder"/> first and
    /// equal orders in the order they were enabled; allocates nothing once the list is big enough.
    /// </summary>
    public static void RootCanvases(List<Canvas> into) => Sorted(into, sortedOnTheirOwn: false);

    /// <summary>
    /// Fills <paramref name="into"/> with the enabled canvases drawn and hit at their own place (the root canvases and
    /// those that override the order), in drawing order as <see cref="RootCanvases"/>.
    /// </summary>
    public static void DrawnCanvases(List<Canvas> into) => Sorted(into, sortedOnTheirOwn: true);

    private static void Sorted(List<Canvas> into, bool sortedOnTheirOwn)
    {
        into.Clear();
        foreach (var canvas in Enabled)
        {
            if (canvas.IsActiveAndEnabled && (sortedOnTheirOwn ? canvas.IsSortedOnItsOwn : canvas.IsRootCanvas))
            {
                // Insertion keeps equal orders stable.
                int at = into.Count;
                while (at > 0 && into[at - 1].SortingOrder > canvas.SortingOrder)
                {
                    at--;
                }
                into.Insert(at, canvas);
            }
        }
    }

    public static void Clear() => Enabled.Clear();
}
