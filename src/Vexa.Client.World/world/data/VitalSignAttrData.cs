using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// The synchronised attribute values of one entity: one map per value kind, each keyed by attribute name. An absent
/// name reads as its kind's default. Message-valued attributes with a decoder (<see cref="AttributeDecoders"/>) are
/// kept decoded, the others as the raw bytes they arrived as.
/// </summary>
public sealed class VitalSignAttrData
{
    private const string TagBase = "VitalSignAttrData";

    // The tag is made when it is first read: a crowd of entities would otherwise format two of them per entity.
    private string? _tag;
    private ulong _ownerId;
    private bool _holdsPrevious;
    private bool _named;

    /// <summary>The log tag: "VitalSignAttrData", then "_{id}" (or "_old_{id}" for the previous values) once it belongs to an entity.</summary>
    public string LOG_TAG => _tag ??= !_named ? TagBase
        : string.Format(CultureInfo.InvariantCulture, _holdsPrevious ? "{0}_old_{1}" : "{0}_{1}", TagBase, _ownerId);

    /// <summary>A new, empty store named after the entity whose current (or previous) values it holds.</summary>
    internal static VitalSignAttrData For(ulong entityId, bool previous) => new() { _ownerId = entityId, _holdsPrevious = previous, _named = true };

    // Each map is made at its first write: a unit uses a few of the kinds, and every entity keeps two of these.
    private Dictionary<string, int>? _ints;
    private Dictionary<string, long>? _longs;
    private Dictionary<string, uint>? _uints;
    private Dictionary<string, ulong>? _ulongs;
    private Dictionary<string, float>? _floats;
    private Dictionary<string, bool>? _bools;
    private Dictionary<string, string>? _texts;
    // A message cell stays once made, emptied with the store: a value found once is written and read back through
    // its cell without further lookups of its name.
    private Dictionary<string, AttributeCell>? _messages;

    private MessageAttributeMap? _messageMap;
    // The store's own decoders, made when first asked for: until then the shared table of decoders serves.
    private Dictionary<string, Action<object?>>? _decoders;

    // The maps by kind, made at their first reading: what is written into them is written into the store.
    public Dictionary<string, int> intAttrsMaps => Made(ref _ints);

    public Dictionary<string, long> longAttrsMaps => Made(ref _longs);

    public Dictionary<string, uint> uIntAttrsMaps => Made(ref _uints);

    public Dictionary<string, ulong> uLongAttrsMaps => Made(ref _ulongs);

    public Dictionary<string, float> floatAttrsMaps => Made(ref _floats);

    public Dictionary<string, bool> boolAttrsMaps => Made(ref _bools);

    public Dictionary<string, string> strAttrsMaps => Made(ref _texts);

    /// <summary>The message attributes: the decoded message of a name with a decoder, otherwise the raw bytes.</summary>
    public MessageAttributeMap protoAttrsMaps => _messageMap ??= new MessageAttributeMap(this);

    /// <summary>The decoders of message attributes by name, each storing its message under its own name.</summary>
    public Dictionary<string, Action<object?>> protoAttrsFunMaps => _decoders ??= AttributeDecoders.Registered
        .ToDictionary(pair => pair.Key, pair => (Action<object?>)(value => CacheDecoded(pair.Key, value)), StringComparer.Ordinal);

    // Writes: add or replace.
    public void CacheIntMap(string key, int value) => CacheIntoMap(key, value, ref _ints);

    public void CacheLongMap(string key, long value) => CacheIntoMap(key, value, ref _longs);

    public void CacheUIntMap(string key, uint value) => CacheIntoMap(key, value, ref _uints);

    public void CacheULongMap(string key, ulong value) => CacheIntoMap(key, value, ref _ulongs);

    public void CacheFloatMap(string key, float value) => CacheIntoMap(key, value, ref _floats);

    public void CacheBoolMap(string key, bool value) => CacheIntoMap(key, value, ref _bools);

    public void CacheStrMap(string key, string value) => CacheIntoMap(key, value, ref _texts);

    public static void CacheIntoMap<T>(string key, T value, ref Dictionary<string, T>? map) => Made(ref map)[key] = value;

    /// <summary>A name with a decoder stores the decoded message (none when the value does not decode); any other name stores the value unchanged.</summary>
    public void CacheProtoMap(string key, object? value)
    {
        if (_decoders is not null)
        {
            if (_decoders.TryGetValue(key, out var decode))
            {
                decode(value);
            }
            else
            {
                MessageCell(key).Set(value);
            }

            return;
        }

        MessageCell(key).Set(AttributeDecoders.HasDecoder(key) ? AttributeDecoders.Decode(key, value) : value);
    }

    // The decoding operations, one per message attribute: each keeps the decoded message under its own name.
    public void CacheStorageDrugs(object? value) => CacheDecoded("StorageDrugs", value);

    public void CacheExAmuletInfo(object? value) => CacheDecoded("ExAmuletInfo", value);

    public void CacheLGInfo(object? value) => CacheDecoded("PlayerGuildInfo", value);

    public void CacheRiskInfo(object? value) => CacheDecoded("RiskInfo", value);

    public void CacheWorldLineRewardData(object? value) => CacheDecoded("WorldLineRewardData", value);

    public void CacheGVEBonus(object? value) => CacheDecoded("GVEBonus", value);

    public void CacheTreasureMonid(object? value) => CacheDecoded("TreasureMonid", value);

    public void CacheCurTreasure(object? value) => CacheDecoded("CurTreasure", value);

    public void CacheWantTaskInfo(object? value) => CacheDecoded("WantTaskInfo", value);

    public void CacheGNGData(object? value) => CacheDecoded("GNGData", value);

    private void CacheDecoded(string name, object? value) => MessageCell(name).Set(AttributeDecoders.Decode(name, value));

    public void CacheProtoMap(string key, byte[] bytes) => CacheProtoMap(key, (object)bytes);

    /// <summary>
    /// Stores a synced value in the map of its value case (a double narrowed to a float, a message as its bytes);
    /// when <paramref name="previous"/> is given and the name held a value in that map, that value goes there first.
    /// A value with no case writes nothing.
    /// </summary>
    public void Store(string key, SyncBaseInfo value, VitalSignAttrData? previous) =>
        Store(key, value, previous, value.PropValueCase == SyncBaseInfo.PropValueOneofCase.MsgValue && AttributeDecoders.HasDecoder(key));

    /// <summary>The same, told whether the name keeps its messages decoded.</summary>
    internal void Store(string key, SyncBaseInfo value, VitalSignAttrData? previous, bool decoded)
    {
        switch (value.PropValueCase)
        {
            case SyncBaseInfo.PropValueOneofCase.Int32Value:
                if (Replace(ref _ints, key, value.Int32Value, out var oldInt) && previous is not null)
                {
                    previous.CacheIntMap(key, oldInt);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.Uint32Value:
                if (Replace(ref _uints, key, value.Uint32Value, out var oldUInt) && previous is not null)
                {
                    previous.CacheUIntMap(key, oldUInt);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.Int64Value:
                if (Replace(ref _longs, key, value.Int64Value, out var oldLong) && previous is not null)
                {
                    previous.CacheLongMap(key, oldLong);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.Uint64Value:
                if (Replace(ref _ulongs, key, value.Uint64Value, out var oldULong) && previous is not null)
                {
                    previous.CacheULongMap(key, oldULong);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.FloatValue:
                if (Replace(ref _floats, key, value.FloatValue, out var oldFloat) && previous is not null)
                {
                    previous.CacheFloatMap(key, oldFloat);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.DoubleValue:
                if (Replace(ref _floats, key, (float)value.DoubleValue, out var oldNarrowed) && previous is not null)
                {
                    previous.CacheFloatMap(key, oldNarrowed);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.StringValue:
                if (Replace(ref _texts, key, value.StringValue, out var oldText) && previous is not null)
                {
                    previous.CacheStrMap(key, oldText);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.BoolValue:
                if (Replace(ref _bools, key, value.BoolValue, out var oldBool) && previous is not null)
                {
                    previous.CacheBoolMap(key, oldBool);
                }

                break;
            case SyncBaseInfo.PropValueOneofCase.MsgValue:
                StoreMessage(MessageCell(key), key, value, previous, decoded);
                break;
        }
    }

    /// <summary>
    /// The cell of a message-valued name, made empty when the name has none yet; it stays the name's cell while this
    /// store lives.
    /// </summary>
    internal AttributeCell MessageCell(string key)
    {
        ref var cell = ref CollectionsMarshal.GetValueRefOrAddDefault(Made(ref _messages), key, out _);
        return cell ??= new AttributeCell(this);
    }

    /// <summary>The message attributes held, by name.</summary>
    internal IEnumerable<KeyValuePair<string, object?>> HeldMessages() =>
        _messages is null ? [] : _messages.Where(pair => pair.Value.Held).Select(pair => new KeyValuePair<string, object?>(pair.Key, pair.Value.Value));

    /// <summary>
    /// Stores a synced message in the name's cell (decoded when <paramref name="decoded"/>), handing the value it
    /// replaces to <paramref name="previous"/> when given and the cell held one.
    /// </summary>
    internal void StoreMessage(AttributeCell cell, string key, SyncBaseInfo value, VitalSignAttrData? previous, bool decoded)
    {
        var bytes = StoredBytes(value.MsgValue);
        if (decoded)
        {
            // The previous store keeps the decoded message (a message of that command stays as it is).
            if (previous is not null && cell.Held)
            {
                previous.CacheProtoMap(key, cell.Value);
            }

            cell.Set(AttributeDecoders.Decode(key, bytes));
            return;
        }

        if (previous is not null && cell.Held)
        {
            cell.In(previous, key).Set(cell.Value);
        }

        cell.Set(bytes);
    }

    /// <summary>Whether a synced message differs from the raw bytes held in the cell; an empty cell or a decoded value counts as changed.</summary>
    internal static bool DiffersFromStored(AttributeCell cell, SyncBaseInfo value) =>
        !cell.Held || cell.Value is not byte[] bytes || !bytes.AsSpan().SequenceEqual(value.MsgValue.Span);

    /// <summary>Whether a synced value differs from the one stored under its name in the map of its value case; nothing stored there counts as changed.</summary>
    public bool DiffersFromStored(string key, SyncBaseInfo value) => value.PropValueCase switch
    {
        SyncBaseInfo.PropValueOneofCase.Int32Value => Differs(_ints, key, value.Int32Value),
        SyncBaseInfo.PropValueOneofCase.Uint32Value => Differs(_uints, key, value.Uint32Value),
        SyncBaseInfo.PropValueOneofCase.Int64Value => Differs(_longs, key, value.Int64Value),
        SyncBaseInfo.PropValueOneofCase.Uint64Value => Differs(_ulongs, key, value.Uint64Value),
        SyncBaseInfo.PropValueOneofCase.FloatValue => Differs(_floats, key, value.FloatValue),
        SyncBaseInfo.PropValueOneofCase.DoubleValue => Differs(_floats, key, (float)value.DoubleValue),
        SyncBaseInfo.PropValueOneofCase.StringValue => Differs(_texts, key, value.StringValue),
        SyncBaseInfo.PropValueOneofCase.BoolValue => Differs(_bools, key, value.BoolValue),
        SyncBaseInfo.PropValueOneofCase.MsgValue => _messages is null || !_messages.TryGetValue(key, out var cell) || DiffersFromStored(cell, value),
        _ => true,
    };

    /// <summary>The kind of map a synced value's case is stored in; none for a value without a case.</summary>
    public static EnumAOIType? KindOfCase(SyncBaseInfo.PropValueOneofCase valueCase) => valueCase switch
    {
        SyncBaseInfo.PropValueOneofCase.Int32Value => EnumAOIType.Int,
        SyncBaseInfo.PropValueOneofCase.Uint32Value => EnumAOIType.Uint,
        SyncBaseInfo.PropValueOneofCase.Int64Value => EnumAOIType.Long,
        SyncBaseInfo.PropValueOneofCase.Uint64Value => EnumAOIType.Ulong,
        SyncBaseInfo.PropValueOneofCase.FloatValue or SyncBaseInfo.PropValueOneofCase.DoubleValue => EnumAOIType.Float,
        SyncBaseInfo.PropValueOneofCase.StringValue => EnumAOIType.String,
        SyncBaseInfo.PropValueOneofCase.BoolValue => EnumAOIType.Bool,
        SyncBaseInfo.PropValueOneofCase.MsgValue => EnumAOIType.Proto,
        _ => null,
    };

    /// <summary>Stores an untyped value in the map that the definition's type string selects, converted to that kind.</summary>
    /// <exception cref="InvalidCastException">The value cannot be converted to the kind; the map is unchanged.</exception>
    /// <exception cref="FormatException">A text value is not a number of the kind.</exception>
    public void CacheValueByKey(VitalSignAOIClientAttrs definition, object? value)
    {
        var key = definition.Name ?? string.Empty;
        var culture = CultureInfo.InvariantCulture;
        switch (AttributeKinds.KindOf(definition.type))
        {
            case EnumAOIType.Int: CacheIntMap(key, Convert.ToInt32(value, culture)); break;
            case EnumAOIType.Long: CacheLongMap(key, Convert.ToInt64(value, culture)); break;
            case EnumAOIType.Uint: CacheUIntMap(key, Convert.ToUInt32(value, culture)); break;
            case EnumAOIType.Ulong: CacheULongMap(key, Convert.ToUInt64(value, culture)); break;
            case EnumAOIType.Float: CacheFloatMap(key, Convert.ToSingle(value, culture)); break;
            case EnumAOIType.Bool: CacheBoolMap(key, Convert.ToBoolean(value, culture)); break;
            case EnumAOIType.String: CacheStrMap(key, Convert.ToString(value, culture) ?? string.Empty); break;
            default: CacheProtoMap(key, value); break;
        }
    }

    /// <summary>Empties the value maps; the decoders stay.</summary>
    public void ClearAllCache()
    {
        _ints?.Clear();
        _longs?.Clear();
        _uints?.Clear();
        _ulongs?.Clear();
        _floats?.Clear();
        _bools?.Clear();
        _texts?.Clear();
        if (_messages is not null)
        {
            foreach (var cell in _messages.Values)
            {
                cell.Empty();
            }
        }
    }

    // Presence.
    public bool CheckCacheAttrName(VitalSignAOIClientAttrs definition)
    {
        var key = definition.Name ?? string.Empty;
        return AttributeKinds.KindOf(definition.type) switch
        {
            EnumAOIType.Int => CheckCacheIntMap(key),
            EnumAOIType.Long => CheckCacheLongMap(key),
            EnumAOIType.Uint => CheckCacheUIntMap(key),
            EnumAOIType.Ulong => CheckCacheULongMap(key),
            EnumAOIType.Float => CheckCacheFloatMap(key),
            EnumAOIType.Bool => CheckCacheBoolMap(key),
            EnumAOIType.String => CheckCacheStrMap(key),
            _ => CheckCacheProtoMap(key),
        };
    }

    public bool CheckCacheIntMap(string key) => CheckHasCacheInMap(key, _ints);

    public bool CheckCacheLongMap(string key) => CheckHasCacheInMap(key, _longs);

    public bool CheckCacheUIntMap(string key) => CheckHasCacheInMap(key, _uints);

    public bool CheckCacheULongMap(string key) => CheckHasCacheInMap(key, _ulongs);

    public bool CheckCacheFloatMap(string key) => CheckHasCacheInMap(key, _floats);

    public bool CheckCacheBoolMap(string key) => CheckHasCacheInMap(key, _bools);

    public bool CheckCacheStrMap(string key) => CheckHasCacheInMap(key, _texts);

    public bool CheckCacheProtoMap(string key) => _messages is not null && _messages.TryGetValue(key, out var cell) && cell.Held;

    public static bool CheckHasCacheInMap<T>(string key, Dictionary<string, T>? map) => map?.ContainsKey(key) == true;

    // Reads: the stored value, or the kind's default.
    public int GetIntValue(string key) => ValueOf(_ints, key);

    public long GetLongValue(string key) => ValueOf(_longs, key);

    public uint GetUIntValue(string key) => ValueOf(_uints, key);

    public ulong GetULongValue(string key) => ValueOf(_ulongs, key);

    public float GetFloatValue(string key) => ValueOf(_floats, key);

    public bool GetBoolValue(string key) => ValueOf(_bools, key);

    public string GetStrValue(string key) => ValueOf(_texts, key) ?? string.Empty;

    public object? GetProtoValue(string key) => ValueOf(_messages, key)?.Value;

    /// <summary>
    /// The value under the key in the map of <paramref name="kind"/>, converted to <typeparamref name="T"/> (an int read
    /// as a long widens, a text read as a number is parsed); the default of T when absent, and always for Proto.
    /// </summary>
    /// <exception cref="InvalidCastException">The stored value cannot be converted to T.</exception>
    public T? GetAoiValue<T>(EnumAOIType kind, string key) => kind switch
    {
        EnumAOIType.Int => Read<int, T>(_ints, key),
        EnumAOIType.Long => Read<long, T>(_longs, key),
        EnumAOIType.Uint => Read<uint, T>(_uints, key),
        EnumAOIType.Ulong => Read<ulong, T>(_ulongs, key),
        EnumAOIType.Float => Read<float, T>(_floats, key),
        EnumAOIType.Bool => Read<bool, T>(_bools, key),
        EnumAOIType.String => Read<string, T>(_texts, key),
        _ => default,
    };

    /// <summary>The boxed value of the attribute with that synchronised index; none when no definition has it.</summary>
    public object? GetLuaAoiValue(int index) =>
        index is >= 0 and <= ushort.MaxValue && LocalDataManager.Instance.GetAttrPropByAttrIdx((ushort)index) is { } definition ? GetLuaAoiValue(definition) : null;

    public object? GetLuaAoiValue(VitalSignAOIClientAttrs definition) =>
        GetLuaAoiValue(AttributeKinds.KindOf(definition.type), definition.Name ?? string.Empty);

    public object? GetLuaAoiValue(EnumAOIType kind, string key) => kind switch
    {
        EnumAOIType.Int => GetIntValue(key),
        EnumAOIType.Long => GetLongValue(key),
        EnumAOIType.Uint => GetUIntValue(key),
        EnumAOIType.Ulong => GetULongValue(key),
        EnumAOIType.Float => GetFloatValue(key),
        EnumAOIType.Bool => GetBoolValue(key),
        EnumAOIType.String => GetStrValue(key),
        _ => GetProtoValue(key),
    };

    // Change tests: whether the new value differs from what a read of its kind gives (an absent name reads as the default).
    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, int newValue) => GetIntValue(NameOf(definition)) != newValue;

    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, long newValue) => GetLongValue(NameOf(definition)) != newValue;

    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, uint newValue) => GetUIntValue(NameOf(definition)) != newValue;

    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, ulong newValue) => GetULongValue(NameOf(definition)) != newValue;

    /// <summary>Float equality in which two not-a-number values count as equal.</summary>
    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, float newValue) => !GetFloatValue(NameOf(definition)).Equals(newValue);

    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, bool newValue) => GetBoolValue(NameOf(definition)) != newValue;

    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, string newValue) =>
        !string.Equals(GetStrValue(NameOf(definition)), newValue, StringComparison.Ordinal);

    /// <summary>Raw bytes compare by content; a stored value that is absent or not raw bytes counts as changed.</summary>
    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, byte[] newValue) =>
        GetValIsChanageByAttr(definition, (ReadOnlySpan<byte>)newValue);

    public bool GetValIsChanageByAttr(VitalSignAOIClientAttrs definition, ReadOnlySpan<byte> newValue) =>
        GetProtoValue(NameOf(definition)) is not byte[] stored || !stored.AsSpan().SequenceEqual(newValue);

    private static string NameOf(VitalSignAOIClientAttrs definition) => definition.Name ?? string.Empty;

    // One lookup writes the new value and finds the one it replaces; true, with that value, when there was one.
    private static bool Replace<T>(ref Dictionary<string, T>? map, string key, T value, out T replaced)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(Made(ref map), key, out var existed);
        replaced = slot!;
        slot = value;
        return existed;
    }

    private static Dictionary<string, T> Made<T>(ref Dictionary<string, T>? map) => map ??= new(StringComparer.Ordinal);

    // A parsed byte string owns an array of its own that nothing writes to: the store keeps that array rather than a
    // copy of it. A string over part of a larger buffer is copied.
    private static byte[] StoredBytes(ByteString bytes) =>
        MemoryMarshal.TryGetArray(bytes.Memory, out var segment) && segment.Offset == 0 && segment.Count == segment.Array!.Length
            ? segment.Array
            : bytes.ToByteArray();

    private static bool Differs<T>(Dictionary<string, T>? map, string key, T value) where T : IEquatable<T> =>
        map is null || !map.TryGetValue(key, out var stored) || !stored.Equals(value);

    // The map's own lookup: the read-only-map extension would reach it through an interface call.
    private static T? ValueOf<T>(Dictionary<string, T>? map, string key) => map is not null && map.TryGetValue(key, out var value) ? value : default;

    private static T? Read<TStored, T>(Dictionary<string, TStored>? map, string key)
    {
        if (map is null || !map.TryGetValue(key, out var stored))
        {
            return default;
        }

        if (typeof(T) == typeof(TStored))
        {
            return Unsafe.As<TStored, T>(ref stored);
        }

        return (T?)Convert.ChangeType(stored, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture);
    }
}
