using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The service of the player records that the server pushes (command 2014): one cache per server table,
/// patches applied to held records, and one notification per touched table to that table's listeners.
/// Each cache is bounded by records and by bytes: what a push would store past the bound is left out, and the rest
/// is applied.
/// </summary>
public sealed class FixMessageManager : ServiceModule<FixMessageManager>
{
    public const string ItemsTable = "items";

    private const string Tag = "[FixMessageManager]";
    private const int PushCmd = (int)MsgIDEnum.DBUpUserDatasReqID;
    private const int PatchCmd = 2001;

    private readonly Dictionary<string, FixMessageDelegate> key2MessageHandleDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MDMgrInterface> allFixMessageMgr = new(StringComparer.Ordinal);
    private readonly UserDataContext _context = new();

    /// <summary>The game services the caches read and drive.</summary>
    public IUserDataEnvironment Environment
    {
        get => _context.Environment;
        set => _context.Environment = value;
    }

    /// <summary>The item, equipment and item-use rows that the item cache reads.</summary>
    public IItemTableRows ItemRows
    {
        get => _context.ItemRows;
        set => _context.ItemRows = value;
    }

    /// <summary>The partner growth rows that the partner cache reads.</summary>
    public IPartnerTableRows PartnerRows
    {
        get => _context.PartnerRows;
        set => _context.PartnerRows = value;
    }

    public void Init()
    {
        CheckSingleton();
        BuildCaches();
    }

    /// <summary>Makes the 21 caches, in the service's table order.</summary>
    internal void BuildCaches()
    {
        ReleaseCaches();
        allFixMessageMgr.Add("comcount", new ComCountMDMgr());
        allFixMessageMgr.Add(ItemsTable, new ItemMDMgr(_context));
        allFixMessageMgr.Add("eqrecasts", new EqRecastMDMgr(_context));
        allFixMessageMgr.Add("gacha", new GachaMDMgr());
        allFixMessageMgr.Add("hero", new HeroMDMgr());
        allFixMessageMgr.Add("partner", new PartnerMDMgr(_context, this));
        allFixMessageMgr.Add("bankplayer", new BankPlayerMDMgr());
        allFixMessageMgr.Add("tweeter", new TweeterMDMgr());
        allFixMessageMgr.Add("usersundry", new UserSundryMDMgr());
        allFixMessageMgr.Add("b10register", new B10registerMDMgr());
        allFixMessageMgr.Add("personsecret", new PersonSecretMDMgr());
        allFixMessageMgr.Add("persontower", new PersonTowerMDMgr());
        allFixMessageMgr.Add("guilddonate", new GuildDonateMDMgr());
        allFixMessageMgr.Add("userLifeSkills", new LifeSkillUserDataMDMgr());
        allFixMessageMgr.Add("userSceneLogicData", new UserSceneLogicDataMDMgr(_context));
        allFixMessageMgr.Add("checkin", new CheckInMDMgr());
        allFixMessageMgr.Add("dailyactivity", new DailyActivityMDMgr());
        allFixMessageMgr.Add("persondaily", new PDinfoMDMgr());
        allFixMessageMgr.Add("sevendaygoal", new SevenDayGoalMDMgr());
        allFixMessageMgr.Add("fight", new FightMDMgr());
        allFixMessageMgr.Add("lobbyGamePlay", new LobbyGamePlayMDMgr());
    }

    /// <summary>Drops the caches; the partner cache stops listening to item changes, so a dropped cache never reacts again.</summary>
    internal void ReleaseCaches()
    {
        if (allFixMessageMgr.GetValueOrDefault("partner") is PartnerMDMgr partners)
        {
            FoundationEvents.OnItemChange.RemoveListener(partners.OnItemChangeHandler);
        }

        allFixMessageMgr.Clear();
    }

    /// <summary>The table names of the caches, in order.</summary>
    public IEnumerable<string> TableNames => allFixMessageMgr.Keys;

    public void OnMessage(string key, FixMessageDelegate callback) =>
        key2MessageHandleDic[key] = key2MessageHandleDic.TryGetValue(key, out var existing) ? existing + callback : callback;

    /// <summary>Removes the most recent registration of the callback; a table left without listeners is dropped.</summary>
    public void OffMessage(string key, FixMessageDelegate callback)
    {
        if (!key2MessageHandleDic.TryGetValue(key, out var existing))
        {
            return;
        }

        var left = existing - callback;
        if (left is null)
        {
            key2MessageHandleDic.Remove(key);
        }
        else
        {
            key2MessageHandleDic[key] = left;
        }
    }

    /// <summary>The cache of a table name.</summary>
    /// <exception cref="KeyNotFoundException">No cache has that name.</exception>
    public MDMgrInterface GetMDMgr(string keyname) => allFixMessageMgr[keyname];

    /// <summary>The cache of a table name, or null when no cache has that name (before the caches are made).</summary>
    public MDMgrInterface? FindMDMgr(string keyname) => allFixMessageMgr.GetValueOrDefault(keyname);

    /// <summary>Empties every cache for the next login; the next first item load is not marked new.</summary>
    public void ClearAllDatas()
    {
        foreach (var cache in allFixMessageMgr.Values)
        {
            cache.ClearAllData();
        }

        Environment.IsInitAllItem = false;
    }

    public void Close()
    {
    }

    /// <summary>
    /// Applies one push record by record and notifies the listeners of each touched table, in the order the
    /// tables first appear; raises the items event once when the items table was touched. A record that cannot
    /// be applied ends the push there: what came before it stays applied, and nobody is told.
    /// </summary>
    /// <exception cref="InvalidDataException">The push holds a record or patch that cannot be applied.</exception>
    public void HandleFixMessageCS(DBUpUserDatasReq? datasRet)
    {
        if (datasRet is null)
        {
            return;
        }

        var notifications = new Dictionary<string, FixMessageNotifyData>(StringComparer.Ordinal);
        var itemsTouched = false;
        foreach (var model in datasRet.DBList)
        {
            if (!TryGetCache(model.KeyName, out var table, out var cache))
            {
                continue;
            }

            var result = model.IsPartial ? ApplyPatch(table, cache, model) : AddWhole(table, cache, model);
            if (result is not null)
            {
                var notification = NotificationOf(notifications, table);
                notification.Changes.Add(result);
                if (!model.IsPartial)
                {
                    notification.AllDatas.Add(result);
                }
            }

            itemsTouched |= table == ItemsTable;
        }

        foreach (var model in datasRet.DelList)
        {
            if (!TryGetCache(model.KeyName, out var table, out var cache))
            {
                continue;
            }

            var removed = cache.Del(model.KeyName);
            var notification = NotificationOf(notifications, table);
            if (removed is not null)
            {
                notification.Delets.Add(removed);
            }

            itemsTouched |= table == ItemsTable;
        }

        foreach (var notification in notifications.Values)
        {
            if (key2MessageHandleDic.TryGetValue(notification.TableName, out var listeners))
            {
                listeners(notification);
            }
        }

        if (itemsTouched)
        {
            FoundationEvents.OnItemChangeToRefeshBag.Invoke(null);
        }
    }

    /// <summary>Stores a whole record; none when the cache is full and the record would not fit.</summary>
    private static IMessage? AddWhole(string table, MDMgrInterface cache, DBDataModel model)
    {
        // Sized as sent, so that a record past the bound is left out before it is parsed.
        if (!Admits(table, (IRecordStore)cache, model.KeyName, model.MsgContent.Length))
        {
            return null;
        }

        return cache.Add(model.KeyName, model);
    }

    /// <summary>
    /// Patches the held record in place, so that every holder of it sees the change; none when the patched
    /// record would no longer fit the full cache. The patch is tried on a copy for its size first; when it fails
    /// there, it is applied to the held record too, which keeps the entries before the failing one.
    /// </summary>
    private static IMessage? ApplyPatch(string table, MDMgrInterface cache, DBDataModel model)
    {
        var patch = ProtoUtils.Deserialize(PatchCmd, model.MsgContent.ToByteArray()) as MapModel
            ?? throw Rejected($"patch of table {table} ({model.MsgContent.Length} bytes) does not parse");
        var held = HeldRecord(cache, table, model.KeyName);
        var trial = held.Descriptor.Parser.ParseFrom(held.ToByteString());
        try
        {
            Frame.Util.UpPackData(trial, patch);
        }
        catch (InvalidDataException e)
        {
            PatchUntilFailure(held, patch);
            throw Rejected($"patch of table {table} refused: {e.Message}");
        }

        if (!Admits(table, (IRecordStore)cache, model.KeyName, trial.CalculateSize()))
        {
            return null;
        }

        Frame.Util.UpPackData(held, patch);
        ((IRecordStore)cache).Resized(model.KeyName);
        cache.Update(model.KeyName);
        return held;
    }

    private static void PatchUntilFailure(IMessage held, MapModel patch)
    {
        try
        {
            Frame.Util.UpPackData(held, patch);
        }
        catch (InvalidDataException)
        {
            // Reported by the caller.
        }
    }

    private static FixMessageNotifyData NotificationOf(Dictionary<string, FixMessageNotifyData> notifications, string table)
    {
        if (!notifications.TryGetValue(table, out var notification))
        {
            notifications[table] = notification = new FixMessageNotifyData { TableName = table };
        }

        return notification;
    }

    /// <summary>
    /// Whether a record still fits its cache's bound: a new record past the most records, or a record that would
    /// grow the cache past the most bytes, is left out, and the cache says once that it is full until it is emptied.
    /// </summary>
    private static bool Admits(string table, IRecordStore cache, string keyname, int size)
    {
        var budget = cache.Budget;
        var before = budget.SizeOf(keyname);
        var isNew = before < 0;
        var fits = !(isNew && budget.Count + 1 > RecordBudget.MostRecords)
            && !(size > before && budget.Bytes - Math.Max(0, before) + size > RecordBudget.MostBytes);
        if (!fits && !budget.FullReported)
        {
            budget.FullReported = true;
            Debuger.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "{0} cache {1} full at {2} records or {3} bytes: new and larger records are not kept", Tag, table,
                RecordBudget.MostRecords, RecordBudget.MostBytes));
        }

        return fits;
    }

    private bool TryGetCache(string keyName, out string table, [NotNullWhen(true)] out MDMgrInterface? cache)
    {
        var colon = keyName.IndexOf(':');
        table = colon < 0 ? keyName : keyName[..colon];
        return allFixMessageMgr.TryGetValue(table, out cache);
    }

    private static IMessage HeldRecord(MDMgrInterface cache, string table, string keyName)
    {
        try
        {
            return cache.GetMsg(keyName);
        }
        catch (KeyNotFoundException)
        {
            throw Rejected($"patch for a key of {keyName.Length} characters that table {table} does not hold");
        }
    }

    private static InvalidDataException Rejected(string reason) =>
        new($"{Tag} cmd {PushCmd}: push dropped, {reason}");

    /// <summary>What one push changed in one table.</summary>
    public sealed class FixMessageNotifyData
    {
        public string TableName = "";

        /// <summary>The records that arrived whole, in arrival order.</summary>
        public List<IMessage> AllDatas = [];

        /// <summary>The records that this push removed.</summary>
        public List<IMessage> Delets = [];

        /// <summary>Every record added, replaced or patched, in arrival order.</summary>
        public List<IMessage> Changes = [];
    }
}
