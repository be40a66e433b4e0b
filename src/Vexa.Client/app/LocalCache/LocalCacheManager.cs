using System.Globalization;
using System.Text;
using SGF.Time;
using Vexa.Client.Framework;
using VexaProject.Service.SDK;
using VexaProject.Service.User;

namespace VexaProject.Service.LocalCache;

/// <summary>
/// Key-value caches whose keys carry the SDK user and the logged-in role: key + "_" + SDK user id + "_" + role id.
/// Three save policies (normal, immediate, delayed) and per-day values in the normal cache.
/// </summary>
public sealed class LocalCacheManager : ServiceModule<LocalCacheManager>
{
    private const string DayPrefix = "#Day_";

    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(3);

    private readonly StringBuilder _keyBuilder = new(64);

    static LocalCacheManager()
    {
        LocalCacheSources.Has = key => Instance.Has(key, CacheType.Normal);
        LocalCacheSources.Get = key => Instance.Get(key, CacheType.Normal);
        LocalCacheSources.Set = (key, value) => Instance.SetValueType(key, value, CacheType.Normal);
    }

    public BaseCache? NormalCache { get; private set; }
    public BaseCache? ImmediatelyCache { get; private set; }
    public BaseCache? DelayCache { get; private set; }
    public BaseCache? DayCache { get; private set; }
    public BaseCache? BigCache { get; private set; }

    /// <summary>Loads the caches and drops the day values of other days.</summary>
    public void Init()
    {
        CheckSingleton();
        UserManager.MainRoleChanged -= LocalCache.RoleCreate;
        UserManager.MainRoleChanged += LocalCache.RoleCreate;
        NormalCache = new BaseCache(CacheType.Normal);
        ImmediatelyCache = new BaseCache(CacheType.Immediately);
        DelayCache = new BaseCache(CacheType.Delay);
        DayCache = new BaseCache(CacheType.Delay, folderOf: BaseCache.FolderOf(CacheType.Delay));
        BigCache = new BaseCache(CacheType.Immediately, isBigData: true, folderOf: BaseCache.FolderOf(CacheType.Immediately));
        PurgeOtherDays();
    }

    public void SetValueType(string key, object? value, CacheType cacheType) => Cache(cacheType)?.Set(FormatKey(key), value, check: true);

    public void SetRefrenceType(string key, object? value, CacheType cacheType) => Cache(cacheType)?.Set(FormatKey(key), value, check: false);

    public object? Get(string key, CacheType cacheType) => Cache(cacheType)?.Get(FormatKey(key));

    public bool Has(string key, CacheType cacheType) => Cache(cacheType)?.Has(FormatKey(key)) ?? false;

    public void SetDayValue(string key, object? value) => NormalCache?.Set(FormatDayKey(key), value, check: false);

    public object? GetDayValue(string key) => NormalCache?.Get(FormatDayKey(key));

    /// <summary>Removes the day value in memory; the store follows with the normal cache's next save.</summary>
    public void RemoveDayValue(string key) => NormalCache?.Remove(FormatDayKey(key));

    public void Clear()
    {
        NormalCache?.Clear();
        ImmediatelyCache?.Clear();
        DelayCache?.Clear();
        BigCache?.Clear();
    }

    public void SetBigData(string key, object? value)
    {
    }

    public object? GetBigData(string key) => null;

    /// <summary>Nothing to let go: the caches reach the store on their own schedule.</summary>
    public void Dispose()
    {
    }

    /// <summary>Lets the saves under way finish, for a while at most: the application is quitting.</summary>
    internal static void FinishSaves() => CacheWriter.Flush(QuitWait);

    /// <summary>The key as stored: key, "_", the SDK user id (when the SDK is ready), "_", the role id (once a role logged in).</summary>
    public string FormatKey(string key) => FormatKey(key, withRole: true);

    /// <summary>
    /// Stores under the key as it reads before any role logged in (the login page's keys), whether or not a role is
    /// logged in now: a value the account's login page keeps can be changed from the world.
    /// </summary>
    public void SetAccountValueType(string key, object? value, CacheType cacheType) => Cache(cacheType)?.Set(FormatKey(key, withRole: false), value, check: true);

    private string FormatKey(string key, bool withRole)
    {
        _keyBuilder.Clear();
        _keyBuilder.Append(key).Append('_');
        if (SDKManager.Instance.IsInit)
        {
            _keyBuilder.Append(SDKManager.Instance.SdkUserID);
        }

        _keyBuilder.Append('_');
        if (withRole && UserManager.Instance.MainUserData is { } user)
        {
            _keyBuilder.Append(user.playerRoleId.ToString(CultureInfo.InvariantCulture));
        }

        return _keyBuilder.ToString();
    }

    private string FormatDayKey(string key) => FormatKey(DayPrefix + TimeUtils.GetCurServerDay().ToString(CultureInfo.InvariantCulture) + "_" + key);

    /// <summary>
    /// Drops every day value that is not today's, and every null one. The day is compared as a whole key part,
    /// so the 1st does not keep the 10th to the 19th.
    /// </summary>
    private void PurgeOtherDays()
    {
        if (NormalCache is null)
        {
            return;
        }

        var today = DayPrefix + TimeUtils.GetCurServerDay().ToString(CultureInfo.InvariantCulture) + "_";
        NormalCache.RemoveWhere((key, value) =>
            key.Contains(DayPrefix, StringComparison.Ordinal) && (!key.Contains(today, StringComparison.Ordinal) || value is null));
    }

    private BaseCache? Cache(CacheType cacheType) => cacheType switch
    {
        CacheType.Normal => NormalCache,
        CacheType.Immediately => ImmediatelyCache,
        CacheType.Delay => DelayCache,
        _ => null,
    };
}
