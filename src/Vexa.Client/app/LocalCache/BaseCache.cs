using Vexa.Client.Framework;

namespace VexaProject.Service.LocalCache;

/// <summary>
/// One key-value cache over the save service. A change marks it dirty and schedules one save by its policy:
/// at once, at the delayed-call service's next step, or 0.1 s later; changes made while a save is pending go
/// with that save.
/// </summary>
public sealed class BaseCache
{
    public const string StoreKey = "LocalCache";
    private const float DelaySeconds = 0.1f;

    private readonly bool _isBigData;
    private bool _isDirty;

    public BaseCache(CacheType cacheType, bool isBigData = false, string? folderOf = null)
    {
        this.cacheType = cacheType;
        _isBigData = isBigData;
        FileName = folderOf ?? FolderOf(cacheType);
        if (!isBigData)
        {
            Caches = LocalCacheStore.Load<Dictionary<string, object?>>(StoreKey, FileName) ?? [];
        }
    }

    public readonly CacheType cacheType;

    public string FileName { get; }

    public Dictionary<string, object?> Caches { get; private set; } = [];

    public bool IsDirty => _isDirty;

    public static string FolderOf(CacheType type) => StoreKey + "_" + type;

    /// <summary>Stores a value; with <paramref name="check"/> a value equal to the stored one changes nothing.</summary>
    public void Set(string key, object? value, bool check)
    {
        if (Caches.TryGetValue(key, out var stored))
        {
            if (check && SameValue(stored, value))
            {
                return;
            }

            Caches[key] = value;
        }
        else
        {
            if (value is null)
            {
                return;
            }

            Caches[key] = value;
        }

        MarkDirty();
    }

    public object? Get(string key) => Caches.GetValueOrDefault(key);

    public bool Has(string key) => Caches.ContainsKey(key);

    /// <summary>Removes the key, or with match-all every key containing it (unless it contains the ignore text) and every null value among those.</summary>
    public void Remove(string key, bool matchAll = false, string? ignore = null)
    {
        if (!matchAll)
        {
            Caches.Remove(key);
            return;
        }

        foreach (var candidate in Caches.Keys.ToList())
        {
            if (!candidate.Contains(key, StringComparison.Ordinal))
            {
                continue;
            }

            var ignored = !string.IsNullOrEmpty(ignore) && candidate.Contains(ignore, StringComparison.Ordinal);
            if (!ignored || Caches[candidate] is null)
            {
                Caches.Remove(candidate);
            }
        }
    }

    public void MarkDirty()
    {
        if (_isDirty)
        {
            return;
        }

        _isDirty = true;
        switch (cacheType)
        {
            case CacheType.Immediately:
                SaveNow();
                break;
            case CacheType.Normal:
                DelayInvoker.DelayInvoke(this, 0f, _ => SaveNow());
                break;
            case CacheType.Delay:
                DelayInvoker.DelayInvoke(this, DelaySeconds, _ => SaveNow());
                break;
        }
    }

    /// <summary>Empties the cache and stores it at once.</summary>
    public void Clear()
    {
        Caches.Clear();
        _isDirty = true;
        SaveNow();
    }

    public object? GetBigData(string key) => Caches.GetValueOrDefault(key);

    /// <summary>Big data is not kept.</summary>
    public void SetBigData(string key, object? value)
    {
    }

    private void SaveNow()
    {
        _isDirty = false;
        if (!_isBigData)
        {
            LocalCacheStore.Save(StoreKey, Caches, FileName);
        }
    }

    private static bool SameValue(object? stored, object? value) => stored switch
    {
        null => value is null,
        string or bool or char or IConvertible when value is not null && stored.GetType().IsPrimitive == value.GetType().IsPrimitive => Equals(Normalise(stored), Normalise(value)),
        _ => ReferenceEquals(stored, value),
    };

    // Values read back from the store come as the widest numeric type; compare numbers by value.
    private static object? Normalise(object? value) => value switch
    {
        sbyte or byte or short or ushort or int or uint or long => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
        float or double or decimal => Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture),
        _ => value,
    };
}
