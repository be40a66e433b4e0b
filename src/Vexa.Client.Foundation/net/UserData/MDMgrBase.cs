using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>
/// The generic cache of one table: the records by key-field value (<see cref="map"/>, the latest record
/// stored for each value) and by record key (<see cref="mapli"/>). The cache owns the parsed records and
/// hands out the objects themselves; it keeps the size of each, for the bound that the pushes respect.
/// </summary>
public abstract class MDMgrBase<TRecord, TKey> : MDMgrInterface, IRecordStore
    where TRecord : class, IMessage<TRecord>
    where TKey : notnull
{
    protected readonly Dictionary<TKey, TRecord> map = [];
    protected readonly Dictionary<string, TRecord> mapli = new(StringComparer.Ordinal);

    private readonly RecordBudget _budget = new();
    private readonly int _cmd;

    protected MDMgrBase(int cmd) => _cmd = cmd;

    /// <summary>The command id of the table's record type.</summary>
    public int RecordCmd => _cmd;

    /// <summary>How many records are held.</summary>
    public int Count => mapli.Count;

    public virtual void Init()
    {
    }

    public IMessage GetMsg(string keyname) => mapli[keyname];

    public virtual void Notify(FixMessageManager.FixMessageNotifyData datalist)
    {
    }

    public IMessage Add(string keyname, DBDataModel data) => AddParsed(keyname, ParseRecord(data));

    public virtual void Update(string keyname)
    {
    }

    public virtual void ClearAllData()
    {
        map.Clear();
        mapli.Clear();
        _budget.Clear();
    }

    public virtual IMessage? Del(string keyname)
    {
        if (!mapli.TryGetValue(keyname, out var record))
        {
            return null;
        }

        // A later record of the same key-field value keeps its entry. A patch may have changed the record's key
        // field since it was stored, so its entry is found by the object, not by the value it holds now.
        if (KeyFieldEntryOf(record) is { } key)
        {
            map.Remove(key.Key);
        }

        ForgetRecordKey(keyname);
        return record;
    }

    private KeyValuePair<TKey, TRecord>? KeyFieldEntryOf(TRecord record)
    {
        var key = KeyOf(record);
        if (map.TryGetValue(key, out var keyed) && ReferenceEquals(keyed, record))
        {
            return new(key, record);
        }

        foreach (var entry in map)
        {
            if (ReferenceEquals(entry.Value, record))
            {
                return entry;
            }
        }

        return null;
    }

    public virtual void Release()
    {
    }

    /// <summary>The record held under a key-field value.</summary>
    /// <exception cref="KeyNotFoundException">No record is held under the value.</exception>
    public virtual TRecord? GetData(TKey key) => map[key];

    RecordBudget IRecordStore.Budget => _budget;

    void IRecordStore.Resized(string keyname)
    {
        _budget.Set(keyname, mapli[keyname].CalculateSize());
    }

    /// <summary>The whole record of a pushed entry, parsed by the table's command id.</summary>
    /// <exception cref="InvalidDataException">The content does not parse.</exception>
    protected TRecord ParseRecord(DBDataModel data) =>
        ProtoUtils.Deserialize(_cmd, data.MsgContent.ToByteArray()) as TRecord
        ?? throw new InvalidDataException($"record of command {_cmd} ({data.MsgContent.Length} bytes) does not parse");

    /// <summary>Stores a parsed record under its key-field value and its record key.</summary>
    protected virtual TRecord AddParsed(string keyname, TRecord record)
    {
        map[KeyOf(record)] = record;
        mapli[keyname] = record;
        _budget.Set(keyname, record.CalculateSize());
        return record;
    }

    /// <summary>Removes the record key's entry, and its size from the bound.</summary>
    protected void ForgetRecordKey(string keyname)
    {
        mapli.Remove(keyname);
        _budget.Remove(keyname);
    }

    /// <summary>The value of the table's key field.</summary>
    protected abstract TKey KeyOf(TRecord record);

    /// <summary>The first record the key-field map yields, or none.</summary>
    protected TRecord? First()
    {
        foreach (var record in map.Values)
        {
            return record;
        }

        return null;
    }

    /// <summary>The first record that matches, in map order, or none.</summary>
    protected TRecord? FindFirst(Func<TRecord, bool> match)
    {
        foreach (var record in map.Values)
        {
            if (match(record))
            {
                return record;
            }
        }

        return null;
    }
}
