namespace Vexa.Client.Maps;

/// <summary>
/// The trigger wrappers of the loaded map, so that releasing the map releases them all: their timers and property
/// triggers stop, whoever owns them.
/// </summary>
public static class MapTriggerRegistry
{
    private static readonly List<IMapTriggerWrapper> Live = [];

    public static int Count => Live.Count;

    public static void Add(IMapTriggerWrapper wrapper) => Live.Add(wrapper);

    public static void Remove(IMapTriggerWrapper wrapper) => Live.Remove(wrapper);

    /// <summary>Releases every live wrapper.</summary>
    public static void ReleaseAll()
    {
        foreach (var wrapper in Live.ToArray())
        {
            wrapper.Release();
        }

        Live.Clear();
    }
}
