namespace Vexa.Engine;

/// <summary>Frees the memory of assets that nothing references any more.</summary>
public static class AssetMemory
{
    /// <summary>
    /// The loaders give an asset up as soon as its last load is released; what nothing references after that is
    /// garbage, which this collects now, so weakly held caches lose such assets too. It stalls the frame: call it
    /// at quiet moments such as a scene change.
    /// </summary>
    public static void UnloadUnused()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
