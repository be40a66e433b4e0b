using System.Diagnostics.CodeAnalysis;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// The service of the player records that the server pushes (command 2014): one cache per server table,
/// patches applied to held records, and one notification per touched table to that table's listeners.
/// A push is applied whole or not at all: every record is parsed and every patch tried on a copy first, and
/// a failure while the push is stored or its listeners run puts every cache back as it was. Each cache is bounded
/// by records and by bytes: what a push would store past the bound is left out, and the rest is applied.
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
    /// Applies one push and notifies the listeners of each touched table, in the order the tables first
    /// appear; raises the items event once when the items table was touched. A push that cannot be applied
    /// whole changes no cache, calls no listener and is reported to the dispatcher.
    /// </summary>
    /// <exception cref="InvalidDataException">The push holds a record or patch that cannot be applied.</exception>
    public void HandleFixMessageCS(DBUpUserDatasReq? datasRet)
    {
        if (datasRet is null)
        {
            return;
        }

        var plan = Stage(datasRet);
        var undo = new PushUndo();
        var outer = PushUndo.Current;
        PushUndo.Current = undo;
        try
        {
            var notifications = Commit(plan);
            foreach (var notification in notifications.Values)
            {
                if (key2MessageHandleDic.TryGetValue(notification.TableName, out var listeners))
                {
                    listeners(notification);
                }
            }
        }
        catch
        {
            undo.Rollback();
            throw;
        }
        finally
        {
            PushUndo.Current = outer;
        }

        if (plan.ItemsTouched)
        {
            FoundationEvents.OnItemChangeToRefeshBag.Invoke(null);
        }
    }

    /// <summary>Parses every record and tries every patch on a copy, in push order, changing nothing.</summary>
    private PushPlan Stage(DBUpUserDatasReq push)
    {
        var plan = new PushPlan();
        var admission = new PushAdmission(Tag);
        var latest = new Dictionary<string, IMessage>(StringComparer.Ordinal);
        foreach (var model in push.DBList)
        {
            if (!TryGetCache(model.KeyName, out var table, out var cache))
            {
                continue;
            }

            if (model.IsPartial)
            {
                var patch = ProtoUtils.Deserialize(PatchCmd, model.MsgContent.ToByteArray()) as MapModel
                    ?? throw Rejected($"patch of table {table} ({model.MsgContent.Length} bytes) does not parse");
                var current = latest.TryGetValue(model.KeyName, out var staged) ? staged : HeldRecord(cache, table, model.KeyName);
                var patched = current.Descriptor.Parser.ParseFrom(current.ToByteString());
                var fields = new List<Google.Protobuf.Reflection.FieldDescriptor>();
                try
                {
                    Frame.Util.UpPackData(patched, patch, fields);
                }
                catch (InvalidDataException e)
                {
                    throw Rejected($"patch of table {table} refused: {e.Message}");
                }

                if (!admission.TryTake(table, (IRecordStore)cache, model.KeyName, patched.CalculateSize()))
                {
                    continue;
                }

                latest[model.KeyName] = patched;
                plan.Steps.Add(PushStep.Patch(table, cache, model.KeyName, patched, fields));
            }
            else
            {
                // Sized as sent, so that a record past the bound is left out before it is parsed.
                if (!admission.TryTake(table, (IRecordStore)cache, model.KeyName, model.MsgContent.Length))
                {
                    continue;
                }

                var record = ((IRecordStore)cache).ParseRecord(model);
                latest[model.KeyName] = record;
                plan.Steps.Add(PushStep.Whole(table, cache, model.KeyName, record));
            }

            plan.ItemsTouched |= table == ItemsTable;
        }

        foreach (var model in push.DelList)
        {
            if (TryGetCache(model.KeyName, out var table, out var cache))
            {
                plan.Steps.Add(PushStep.Delete(table, cache, model.KeyName));
                plan.ItemsTouched |= table == ItemsTable;
            }
        }

        return plan;
    }

    /// <summary>Stores the staged push in the caches and gathers one notification per table.</summary>
    private static Dictionary<string, FixMessageNotifyData> Commit(PushPlan plan)
    {
        var notifications = new Dictionary<string, FixMessageNotifyData>(StringComparer.Ordinal);
        foreach (var step in plan.Steps)
        {
            if (!notifications.TryGetValue(step.Table, out var notification))
            {
                notifications[step.Table] = notification = new FixMessageNotifyData { TableName = step.Table };
            }

            switch (step.Kind)
            {
                case PushStepKind.Whole:
                    var stored = ((IRecordStore)step.Cache).AddParsed(step.KeyName, step.Record!);
                    notification.AllDatas.Add(stored);
                    notification.Changes.Add(stored);
                    break;
                case PushStepKind.Patch:
                    var held = step.Cache.GetMsg(step.KeyName);
                    CopyPatchedFields(step.Record!, held, step.Fields!);
                    ((IRecordStore)step.Cache).Resized(step.KeyName);
                    step.Cache.Update(step.KeyName);
                    notification.Changes.Add(held);
                    break;
                default:
                    if (step.Cache.Del(step.KeyName) is { } removed)
                    {
                        notification.Delets.Add(removed);
                    }

                    break;
            }
        }

        return notifications;
    }

    /// <summary>Sets the patched fields on the held object itself, so that every holder of it sees the change.</summary>
    private static void CopyPatchedFields(IMessage patched, IMessage held, List<Google.Protobuf.Reflection.FieldDescriptor> fields)
    {
        var undo = PushUndo.Current;
        foreach (var field in fields)
        {
            var before = field.Accessor.GetValue(held);
            undo?.Add(() => field.Accessor.SetValue(held, before));
            field.Accessor.SetValue(held, field.Accessor.GetValue(patched));
        }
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
