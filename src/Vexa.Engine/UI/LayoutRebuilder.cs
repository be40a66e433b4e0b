namespace Vexa.Engine;

/// <summary>Lays a UI subtree out at once, instead of at the end of the frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the fitters and layout groups of <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UILayoutStep.Rebuild(root.Transform);
    }
}
