using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The bag of one role in the world: its items kept in the database and pushed to the client twice over, as item
/// records for the client's item cache and as item property notices for its item records; the whole bag at entry
/// and each changed stack when items come in, are used or go. One stack per item kind, its record and entity id the
/// item's id. Each record carries the end of its item's running use cooldown that <paramref name="coolsUntil"/>
/// answers (0: none), so a client that takes the bag in anew shows what is left of it.
/// </summary>
public sealed class RoleBag(BagStore store, ulong pid, ILogger? log = null, Func<long, long>? coolsUntil = null)
{
    /// <summary>The entity kind under which item properties travel.</summary>
    public const string ItemEntityType = "Item";

    /// <summary>The item space of the bag, the only one the sample keeps.</summary>
    public const int BagSpace = 2;

    private const string ItemsRecord = "items";

    /// <summary>The push of the whole bag as item records; none for an empty bag.</summary>
    public DBUpUserDatasReq? Whole() => Push(store.Load(pid));

    /// <summary>The whole bag as item property notices; none for an empty bag.</summary>
    public RepeatedPropSyncList? WholeProperties() => Properties(store.Load(pid));

    /// <summary>
    /// Keeps the items and answers the notices of the stacks they changed; none when nothing came. A count whose stack
    /// would pass what a count can hold is refused and logged, the stack left as it was.
    /// </summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Add(IEnumerable<(long Item, long Count)> items)
    {
        var changed = new List<(long Item, long Count)>();
        foreach (var (item, count) in items.Where(item => item.Count > 0))
        {
            if (store.Add(pid, item, count) is { } stack)
            {
                changed.Add((item, stack));
            }
            else
            {
                log?.LogWarning("role {Role}: {Count} of item {Item} refused, the stack would pass its bound", pid, count, item);
            }
        }

        return Notices(changed);
    }

    /// <summary>
    /// Uses some of a stack in the bag: the answer (refused for another space, a count below 1 or more than the
    /// stack holds) and, when used, the stack's new count, or its deletion when none is left.
    /// </summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Use(ItemUseReq request)
    {
        long item = (long)request.ItemEntityID;
        if (request.ItemSpaceId != BagSpace || request.Count < 1 || store.Take(pid, item, request.Count) is not { } left)
        {
            return [(GameCommand.ItemUseSrv, new ItemUseSrv { IsSuccess = false, Useid = item })];
        }

        return [(GameCommand.ItemUseSrv, new ItemUseSrv { IsSuccess = true, Useid = item }), .. Notices([(item, left)])];
    }

    /// <summary>Drops the stack of the item entity: the outcome (1 done, 0 no such item) and, when done, its deletion.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Remove(ulong entityID)
    {
        if (!store.Remove(pid, (long)entityID))
        {
            return [(GameCommand.DelItemRet, new DelItemRet { IsSuccess = 0 })];
        }

        return [(GameCommand.DelItemRet, new DelItemRet { IsSuccess = 1 }), .. Notices([((long)entityID, 0)])];
    }

    private IReadOnlyList<(ushort Cmd, IMessage Message)> Notices(IReadOnlyList<(long Item, long Count)> stacks) =>
        Push(stacks) is { } push && Properties(stacks) is { } properties
            ? [(GameCommand.DBUpUserDatasReq, push), (GameCommand.RepeatedPropSyncList, properties)]
            : [];

    // A stack of no items is a deleted record.
    private DBUpUserDatasReq? Push(IReadOnlyList<(long Item, long Count)> stacks)
    {
        if (stacks.Count == 0)
        {
            return null;
        }

        var push = new DBUpUserDatasReq { PID = pid };
        foreach (var (item, count) in stacks)
        {
            string key = ItemsRecord + ":" + item;
            if (count == 0)
            {
                push.DelList.Add(new DBDataModel { KeyName = key });
                continue;
            }

            var record = new ItemMD { ID = (ulong)item, PID = pid, BaseID = item, Num = count, SpaceID = BagSpace, CDTime = coolsUntil?.Invoke(item) ?? 0 };
            push.DBList.Add(new DBDataModel { KeyName = key, MsgContent = record.ToByteString() });
        }

        return push;
    }

    // Each stack as an item entity with its whole property list, as the client's item records take it; a stack of
    // no items goes without a list, which tells the client the item is gone.
    private static RepeatedPropSyncList? Properties(IReadOnlyList<(long Item, long Count)> stacks)
    {
        if (stacks.Count == 0)
        {
            return null;
        }

        var notice = new RepeatedPropSyncList();
        foreach (var (item, count) in stacks)
        {
            var entry = new PropSyncList { EntityID = (ulong)item, EntityType = ItemEntityType };
            if (count > 0)
            {
                entry.Prop = new PropBaseSyncList();
                entry.Prop.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.ItemBaseID, Int64Value = item });
                entry.Prop.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.ItemNum, Int64Value = count });
                entry.Prop.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.ItemSpaceId, Int32Value = BagSpace });
            }
            notice.InfoList.Add(entry);
        }

        return notice;
    }
}
