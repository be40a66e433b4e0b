using System.Globalization;

namespace VexaProject.Service.LocalCache;

/// <summary>The typed local records: one set per device (the account records) and one per logged-in role.</summary>
public static class LocalCache
{
    public const string FileName = "LocalCache";
    private const string RoleFolderPrefix = "LocalCache_Role";

    public static string FileNameRole { get; private set; } = RoleFolderPrefix;

    public static Dictionary<string, ILocalCache> AccountCaches { get; } = [];

    public static Dictionary<string, ILocalCache> RoleCaches { get; } = [];

    // The scene-play module sits below the local caches and keeps its on/off states here once they exist; the
    // red points read the role's unseen partners from here too.
    static LocalCache()
    {
        VexaProject.Module.ScenePlayModule.States = new LocalScenePlayStates();
        VexaProject.Service.RedPoint.RedPointManager.HasNewPartners = () => GetPartnerRedPointData() is { NewPartners.Count: > 0 };
    }

    public static void Init() => Load();

    /// <summary>Nothing to let go: every record reaches the store as it changes.</summary>
    public static void Dispose()
    {
    }

    public static void Load()
    {
        AccountCaches[ScenePlaysStatusData.RecordName] =
            LocalCacheStore.Load<ScenePlaysStatusData>(ScenePlaysStatusData.RecordName, FileName) ?? new ScenePlaysStatusData();
    }

    /// <summary>A role logged in: its records come from its own folder.</summary>
    public static void RoleCreate(ulong roleId)
    {
        RoleCaches.Clear();
        FileNameRole = RoleFolderPrefix + "_" + roleId.ToString(CultureInfo.InvariantCulture);
        RoleCaches[PartnerRedPointData.RecordName] =
            LocalCacheStore.Load<PartnerRedPointData>(PartnerRedPointData.RecordName, FileNameRole) ?? new PartnerRedPointData();
        // The badge of partners not yet seen comes back with the role's saved list, not only with its next change.
        VexaProject.Service.RedPoint.RedPointManager.Instance.TriggerConditionTypeBoolValue(
            PartnerRedPointData.NewPartnerCondition, GetPartnerRedPointData() is { NewPartners.Count: > 0 });
    }

    /// <summary>The role's unseen partners; null before the first role login.</summary>
    public static PartnerRedPointData? GetPartnerRedPointData() =>
        RoleCaches.GetValueOrDefault(PartnerRedPointData.RecordName) as PartnerRedPointData;

    public static ScenePlaysStatusData GetScenePlaysStatusData()
    {
        if (AccountCaches.GetValueOrDefault(ScenePlaysStatusData.RecordName) is not ScenePlaysStatusData record)
        {
            Load();
            record = (ScenePlaysStatusData)AccountCaches[ScenePlaysStatusData.RecordName];
        }

        return record;
    }
}
