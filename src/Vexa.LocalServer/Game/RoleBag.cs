using Google.Protobuf;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The bag of one role in the world: its items kept in the database and pushed to the client as item records, the
/// whole bag at entry and each changed stack when items come in. One stack per item kind, its record id the item's id.
/// </summary>
public sealed class RoleBag(BagStore store, ulong pid)
{
    private const string ItemsRecord = "items";
    private const int BagSpace = 2;

    /// <summary>The push of the whole bag; none for an empty bag.</summary>
    public DBUpUserDatasReq? Whole() => Push(store.Load(pid));

    /// <summary>Keeps the items and answers the push of the stacks they changed; none when nothing came.</summary>
    public DBUpUserDatasReq? Add(IEnumerable<(long Item, long Count)> items) =>
        Push(items.Where(item => item.Count > 0).Select(item => (item.Item, store.Add(pid, item.Item, item.Count))).ToList());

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
}
