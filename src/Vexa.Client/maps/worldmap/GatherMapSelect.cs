using Vexa.Client.Framework;

namespace Vexa.Client.Maps;

/// <summary>
/// The gathering spot kind (life-skill mine id) the player picked per map, remembered for the whole run of the
/// program and shared by the map windows and the HUD's minimap; 0 means none. Main thread only.
/// </summary>
public static class GatherMapSelect
{
    private static readonly Dictionary<int, int> _maps = [];

    /// <summary>Map id to the selected mine id; entries are added or replaced, never removed.</summary>
    public static IReadOnlyDictionary<int, int> Maps => _maps;

    /// <summary>The mine id picked on a map; 0 when none was.</summary>
    public static int GetMapSelect(int mapId) => _maps.GetValueOrDefault(mapId);

    /// <summary>Remembers the map's pick (0 clears it) and tells the listeners which map changed to which mine.</summary>
    public static void UpdateMapSelect(int mapId, int mineId)
    {
        _maps[mapId] = mineId;
        GlobalEvent.OnGratherSelectChange.Invoke(mapId, mineId);
    }
}
