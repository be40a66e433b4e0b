/*
 * Floods the item and hero caches past their limits and checks what is kept. Record builds content
 * of a chosen size, PushNew sends a run of consecutive ids as one push, and the cache's budget
 * then shows the records and bytes held. Limits are read from RecordBudget, so the expectations
 * follow a changed bound. Warnings are counted in the scope's log across all pushes of a test.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net.UserData;

/// <summary>
/// Pushes that would fill a cache past its bound, by records or by bytes: what fits is kept, the rest is left out with
/// one warning, and the records already held still change.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class PushBoundTests : IDisposable
{
    private readonly UserDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Recognises the warning by the words "full at", so it depends on the text of that log
    /// message.
    /// </summary>
    private int FullWarnings => _scope.Log.TextsAt(LogLevel.Warning).Count(line => line.Contains("full at", StringComparison.Ordinal));

    // A record of the table's type, its id in field 1, carrying a value the client does not read (kept by the parser).
    private static ByteString Record(ulong id, int extraBytes)
    {
        var output = new MemoryStream();
        var stream = new CodedOutputStream(output);
        stream.WriteTag(1, WireFormat.WireType.Varint);
        stream.WriteUInt64(id);
        if (extraBytes > 0)
        {
            stream.WriteTag(99, WireFormat.WireType.LengthDelimited);
            stream.WriteBytes(ByteString.CopyFrom(new byte[extraBytes]));
        }

        // The coded stream buffers its output; without the flush the array could miss bytes.
        stream.Flush();
        return ByteString.CopyFrom(output.ToArray());
    }

    private void PushNew(string table, int first, int count, int extraBytes)
    {
        var push = new Push();
        for (var id = first; id < first + count; id++)
        {
            push.Message.DBList.Add(new DBDataModel { KeyName = table + ":" + id, MsgContent = Record((ulong)id, extraBytes) });
        }

        _scope.Apply(push);
    }

    public static TheoryData<string, int, int, int> Floods => new()
    {
        // Eight pushes of 2,000 new small records: held up to the count.
        { "items", 8, 2_000, 0 },
        { "hero", 8, 2_000, 0 },
        // Two pushes of 60 records of 64 KiB: held up to the bytes.
        { "items", 2, 60, 64 * 1024 },
        { "hero", 2, 60, 64 * 1024 },
    };

    /// <summary>
    /// Records arrive by rising id, so id 0 must be held and the last id left out. The expected
    /// count is the smallest of records sent, the count bound and the byte bound divided by the
    /// record size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Floods))]
    public void A_cache_holds_records_up_to_its_bound_in_arrival_order_with_one_warning(string table, int pushes, int perPush, int extraBytes)
    {
        for (var push = 0; push < pushes; push++)
        {
            PushNew(table, push * perPush, perPush, extraBytes);
        }

        var held = _scope.Service.GetMDMgr(table);
        var count = ((IRecordStore)held).Budget.Count;
        var expected = Math.Min(pushes * perPush, Math.Min(RecordBudget.MostRecords, (int)(RecordBudget.MostBytes / (extraBytes + 8))));
        // The 8 added bytes only approximate the tags, id and length around the padding, so one
        // record fewer is accepted.
        Assert.InRange(count, expected - 1, expected);
        Assert.InRange(((IRecordStore)held).Budget.Bytes, 0, RecordBudget.MostBytes);
        Assert.NotNull(held.GetMsg(table + ":0"));
        Assert.Throws<KeyNotFoundException>(() => held.GetMsg(table + ":" + (pushes * perPush - 1)));
        Assert.Equal(1, FullWarnings);
    }

    /// <summary>
    /// Ids from 0 upwards fill the cache and five are left out. Replacing item 3 and patching item
    /// 4, where 0E is 14 and so 7, still work because they need no new place, while a new id is
    /// refused.
    /// </summary>
    [Fact]
    public void At_the_bound_held_items_still_change_and_removed_ones_make_room_for_new_ones()
    {
        PushNew("items", 0, RecordBudget.MostRecords + 5, 0);
        _scope.Apply(new Push()
            .Whole("items:3", new ItemMD { ID = 3, Num = 40 })
            .Partial("items:4", ("Num", "0E"))
            .Whole("items:" + RecordBudget.MostRecords, new ItemMD { ID = RecordBudget.MostRecords, Num = 1 }));

        Assert.Equal(RecordBudget.MostRecords, _scope.Items.Count);
        Assert.Equal(40, _scope.Items.GetItemByItemEntityId(3)!.Num);
        Assert.Equal(7, _scope.Items.GetItemByItemEntityId(4)!.Num);
        Assert.Null(_scope.Items.GetItemByItemEntityId(RecordBudget.MostRecords));

        // Two deletions free two places, so of the three new items 20,000 and 20,001 fit and
        // 20,002 does not. Filling up again adds no second warning.
        _scope.Apply(new Push().Delete("items:0").Delete("items:1"));
        PushNew("items", 20_000, 3, 0);

        Assert.Equal(RecordBudget.MostRecords, _scope.Items.Count);
        Assert.NotNull(_scope.Items.GetItemByItemEntityId(20_001));
        Assert.Null(_scope.Items.GetItemByItemEntityId(20_002));
        Assert.Equal(1, FullWarnings);
    }

    /// <summary>
    /// Clearing resets both the budget and the warned state: the second fill again holds the full
    /// number and logs its own warning, two in total.
    /// </summary>
    [Fact]
    public void A_new_login_empties_the_bound_and_warns_again_when_it_fills()
    {
        PushNew("items", 0, RecordBudget.MostRecords + 1, 0);
        _scope.Service.ClearAllDatas();
        PushNew("items", 0, RecordBudget.MostRecords + 1, 0);

        Assert.Equal(RecordBudget.MostRecords, _scope.Items.Count);
        Assert.Equal(2, FullWarnings);
    }
}
