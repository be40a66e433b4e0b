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
    public static void RootCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in Enabled)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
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
