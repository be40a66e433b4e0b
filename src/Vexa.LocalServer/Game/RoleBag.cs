using Google.Protobuf;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The bag of one role in the world: its items kept in the database and pushed to the client twice over, as item
/// records for the client's item cache and as item property notices for its item records; the whole bag at entry
/// and each changed stack when items come in or go. One stack per item kind, its record and entity id the item's id.
/// </summary>
public sealed class RoleBag(BagStore store, ulong pid)
{
    /// <summary>The entity kind under which item properties travel.</summary>
    public const string ItemEntityType = "Item";

    private const string ItemsRecord = "items";
    private const int BagSpace = 2;

    /// <summary>The push of the whole bag as item records; none for an empty bag.</summary>
    public DBUpUserDatasReq? Whole() => Push(store.Load(pid));

    /// <summary>The whole bag as item property notices; none for an empty bag.</summary>
    public RepeatedPropSyncList? WholeProperties() => Properties(store.Load(pid));

    /// <summary>Keeps the items and answers the notices of the stacks they changed; none when nothing came.</summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Add(IEnumerable<(long Item, long Count)> items)
    {
        var stacks = items.Where(item => item.Count > 0).Select(item => (item.Item, store.Add(pid, item.Item, item.Count))).ToList();
        if (Push(stacks) is not { } push || Properties(stacks) is not { } properties)
        {
            return [];
        }

        return [(GameCommand.DBUpUserDatasReq, push), (GameCommand.RepeatedPropSyncList, properties)];
    }

    /// <summary>
    /// Drops the stack of the item entity and answers the outcome (1 done, 0 no such item) with, when done, the
    /// record's deletion and the item's property entry without a list, which tells the client it is gone.
    /// </summary>
    public IReadOnlyList<(ushort Cmd, IMessage Message)> Remove(ulong entityID)
    {
        if (!store.Remove(pid, (long)entityID))
        {
            return [(GameCommand.DelItemRet, new DelItemRet { IsSuccess = 0 })];
        }

        var deleted = new DBUpUserDatasReq { PID = pid };
        deleted.DelList.Add(new DBDataModel { KeyName = ItemsRecord + ":" + entityID });
        var gone = new RepeatedPropSyncList();
        gone.InfoList.Add(new PropSyncList { EntityID = entityID, EntityType = ItemEntityType });
        return [(GameCommand.DelItemRet, new DelItemRet { IsSuccess = 1 }), (GameCommand.DBUpUserDatasReq, deleted), (GameCommand.RepeatedPropSyncList, gone)];
    }

    private DBUpUserDatasReq? Push(IReadOnlyList<(long Item, long Count)> stacks)
    {
        if (stacks.Count == 0)
        {
            return null;
        }

        var push = new DBUpUserDatasReq { PID = pid };
        foreach (var (item, count) in stacks)
        {
            var record = new ItemMD { ID = (ulong)item, PID = pid, BaseID = item, Num = count, SpaceID = BagSpace };
            push.DBList.Add(new DBDataModel { KeyName = ItemsRecord + ":" + item, MsgContent = record.ToByteString() });
        }

        return push;
    }

    // Each stack as an item entity with its whole property list, as the client's item records take it.
    private static RepeatedPropSyncList? Properties(IReadOnlyList<(long Item, long Count)> stacks)
    {
        if (stacks.Count == 0)
        {
            return null;
        }

        var notice = new RepeatedPropSyncList();
        foreach (var (item, count) in stacks)
        {
            var props = new PropBaseSyncList();
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.ItemBaseID, Int64Value = item });
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.ItemNum, Int64Value = count });
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.ItemSpaceId, Int32Value = BagSpace });
            notice.InfoList.Add(new PropSyncList { EntityID = (ulong)item, EntityType = ItemEntityType, Prop = props });
        }

        return notice;
    }
}
