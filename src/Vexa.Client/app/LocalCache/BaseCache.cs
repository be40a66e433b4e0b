using System.Collections.Immutable;
using System.Numerics;
using System.Text;
using SGF;
using Vexa.Client.Framework;

namespace VexaProject.Service.LocalCache;

/// <summary>
/// One key-value cache over the save service. A change marks it dirty and schedules one save by its policy:
/// at once, at the delayed-call service's next step, or 0.1 s later; changes made while a save is pending go
/// with that save. A value takes at most <see cref="MostBytesPerValue"/> bytes as stored and the cache at most
/// <see cref="MostBytesPerCache"/>: a value past either is refused, with a warning that gives sizes only. Each value
/// is put in its stored form when it is set, so a save takes a snapshot of those forms and leaves the writing to
/// <see cref="CacheWriter"/>, off the frame.
/// </summary>
public sealed class BaseCache
{
    public const string StoreKey = "LocalCache";
    public const int MostBytesPerValue = 64 * 1024;
    public const int MostBytesPerCache = 1024 * 1024;
    private const float DelaySeconds = 0.1f;

    // How long a cache being made waits for the saves of its file still under way.
    private static readonly TimeSpan LoadWait = TimeSpan.FromSeconds(10);

    private readonly bool _isBigData;
    private readonly Dictionary<string, object?> _caches = [];
    private ImmutableDictionary<string, byte[]> _stored = ImmutableDictionary.Create<string, byte[]>(StringComparer.Ordinal);
    private long _bytes;
    private int _refusals;
    private bool _isDirty;

    public BaseCache(CacheType cacheType, bool isBigData = false, string? folderOf = null)
    {
        this.cacheType = cacheType;
        _isBigData = isBigData;
        FileName = folderOf ?? FolderOf(cacheType);
        if (!isBigData)
        {
            CacheWriter.Flush(LoadWait);
            foreach (var (key, value) in LocalCacheStore.Load<Dictionary<string, object?>>(StoreKey, FileName) ?? [])
            {
                TryStore(key, value);
            }
        }
    }

    public readonly CacheType cacheType;

    public string FileName { get; }

    public IReadOnlyDictionary<string, object?> Caches => _caches;

    public bool IsDirty => _isDirty;

    public static string FolderOf(CacheType type) => StoreKey + "_" + type;

    /// <summary>
    /// Stores a value; with <paramref name="check"/> a value equal to the stored one changes nothing. A value past the
    /// bounds is refused and the stored one stays.
    /// </summary>
    public void Set(string key, object? value, bool check)
    {
        if (_caches.TryGetValue(key, out var stored))
        {
            if (check && SameValue(stored, value))
            {
                return;
            }
        }
        else if (value is null)
        {
            return;
        }

        if (TryStore(key, value))
        {
            MarkDirty();
        }
    }

    public object? Get(string key) => _caches.GetValueOrDefault(key);

    public bool Has(string key) => _caches.ContainsKey(key);

    /// <summary>
    /// Removes the key, or with match-all, among the keys containing it, those without the ignore text (when one is
    /// given) and those holding no value.
    /// </summary>
    public void Remove(string key, bool matchAll = false, string? ignore = null)
    {
        if (!matchAll)
        {
            Forget(key);
            return;
        }

        foreach (var candidate in _caches.Keys.ToList())
        {
            if (!candidate.Contains(key, StringComparison.Ordinal))
            {
                continue;
            }

            // Without an ignore text only the empty values among the matches go.
            var outsideIgnore = !string.IsNullOrEmpty(ignore) && !candidate.Contains(ignore, StringComparison.Ordinal);
            if (outsideIgnore || _caches[candidate] is null)
            {
                Forget(candidate);
            }
        }
    }

    /// <summary>Removes every key the test picks; the store follows with the next save.</summary>
    internal void RemoveWhere(Func<string, object?, bool> test)
    {
        foreach (var (key, value) in _caches.ToList())
        {
            if (test(key, value))
            {
                Forget(key);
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
        _caches.Clear();
        _stored = _stored.Clear();
        _bytes = 0;
        _isDirty = true;
        SaveNow();
    }

    public object? GetBigData(string key) => _caches.GetValueOrDefault(key);

    /// <summary>Big data is not kept.</summary>
    public void SetBigData(string key, object? value)
    {
    }

    private void SaveNow()
    {
        _isDirty = false;
        if (!_isBigData)
        {
            CacheWriter.Post(FileName, _stored);
        }
    }

    // Puts the value in its stored form and keeps it when both bounds allow it.
    private bool TryStore(string key, object? value)
    {
        var encoded = SaveFileStore.EncodeBounded(value, MostBytesPerValue);
        long keyBytes = Encoding.UTF8.GetByteCount(key);
        long before = _stored.TryGetValue(key, out var old) ? keyBytes + old.Length : 0;
        long after = encoded is null ? 0 : _bytes - before + keyBytes + encoded.Length;
        if (encoded is null || after > MostBytesPerCache)
        {
            Refuse(key, value, encoded?.Length);
            return false;
        }

        _caches[key] = value;
        _stored = _stored.SetItem(key, encoded);
        _bytes = after;
        return true;
    }

    private void Forget(string key)
    {
        _caches.Remove(key);
        if (_stored.TryGetValue(key, out var old))
        {
            _bytes -= Encoding.UTF8.GetByteCount(key) + old.Length;
            _stored = _stored.Remove(key);
        }
    }

    // Warned at the 1st, 2nd, 4th, 8th … refusal of the cache: a script that keeps trying cannot fill the log.
    private void Refuse(string key, object? value, int? storedBytes)
    {
        if (!BitOperations.IsPow2(++_refusals))
        {
            return;
        }

        var size = storedBytes is { } bytes ? bytes + " bytes" : value is string text ? text.Length + " characters" : "a value that cannot be stored or passes the bound";
        Debuger.Internal_LogWarning(
            $"[LocalCache] {FileName} refused a value of {size} under a key of {key.Length} characters (refusal {_refusals}): "
            + $"a value keeps at most {MostBytesPerValue} bytes and the cache {MostBytesPerCache}, of which {_bytes} are taken");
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
