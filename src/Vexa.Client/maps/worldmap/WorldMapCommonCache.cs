using VexaProjectDef;
using System.Globalization;
using Vexa.Client.Framework;

namespace VexaProject.Module;

/// <summary>
/// The entries a role picked most on a map, per role and map in the save service: each record counts its picks.
/// The Common tab lists the five most picked. A record is kept per listed entry ever picked, which the map's own
/// entries bound.
/// </summary>
public static class WorldMapCommonCache
{
    public const string KeyPrefix = "WorldMapCommonCache_";
    public const string Folder = "WorldMapCommonCache";
    public const string File = "data";
    public const int CommonShown = 5;

    public static string Key(ulong roleId, int mapId) => string.Format(CultureInfo.InvariantCulture, "{0}{1}_{2}", KeyPrefix, roleId, mapId);

    /// <summary>The recorded picks; an empty list when none are saved.</summary>
    public static List<MapShowEntity> Read(ulong roleId, int mapId)
    {
        var key = Key(roleId, mapId);
        var save = SaveManager.Instance;
        return save.KeyExists(key, Folder, File) ? save.Load<List<MapShowEntity>>(key, Folder, File) ?? [] : [];
    }

    /// <summary>The most picked records, most first, at most five.</summary>
    public static List<MapShowEntity> Common(ulong roleId, int mapId) =>
        [.. Read(roleId, mapId).OrderByDescending(record => record.Time).Take(CommonShown)];

    /// <summary>Counts a pick and saves at once; entries of no tab and task entries are not recorded.</summary>
    public static void Record(ulong roleId, int mapId, MapShowEntity picked)
    {
        if (picked.TabType is MapShowTabType.None or MapShowTabType.Task)
        {
            return;
        }

        var records = Read(roleId, mapId);
        if (records.Find(r => r.TabType == picked.TabType && r.EntityType == picked.EntityType && r.ConfID == picked.ConfID) is { } known)
        {
            known.Time++;
        }
        else
        {
            picked.Time++;
            records.Add(picked);
        }

        SaveManager.Instance.Save(Key(roleId, mapId), records, Folder, File);
    }
}
