/*
 * Checks what a client is told about its items and gold: RepeatedPropSyncList for item records,
 * DBUpUserDatasReq for the "items:" cache entries, and property notices for the gold. Items are
 * put in the storage before the client enters, so the server finds them at entry. A test then
 * reads up to TaskMD to get past the entry's frames, sends a request, and reads up to the last
 * frame it expects. Delete and use are also checked against the stored bag.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The bag reaches the client's item records as item property notices, at entry and with each reward.</summary>
public sealed class BagNoticeServerTests
{
    /// <summary>
    /// Single throws when an attribute is missing or sent twice, so this also checks that each is
    /// there exactly once. It needs entries that have a Prop; deletions carry none and are checked
    /// directly on InfoList.
    /// </summary>
    private static List<(ulong Entity, string Kind, long BaseId, long Num, int Space)> Items(RepeatedPropSyncList notice) =>
        [.. notice.InfoList.Select(entry => (entry.EntityID, entry.EntityType,
            entry.Prop.Prop.Single(p => p.Index == AttributeIndex.ItemBaseID).Int64Value,
            entry.Prop.Prop.Single(p => p.Index == AttributeIndex.ItemNum).Int64Value,
            entry.Prop.Prop.Single(p => p.Index == AttributeIndex.ItemSpaceId).Int32Value))];

    [Fact]
    public async Task A_hand_in_of_gold_raises_the_roles_gold_and_touches_no_stack_and_the_next_entry_sends_the_whole_bag_and_the_gold()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        // Gold held beforehand tells a balance from a gain: the notices below must carry 500, the
        // balance after the reward.
        fixture.Storage.Currencies.Add(fixture.Role.Pid, 1, 200);
        fixture.Storage.Bag.Add(fixture.Role.Pid, 50001, 2);
        // These tasks work on the fixture's storage without a connection. The client that connects
        // later therefore learns of the hand-in only through what was stored.
        var tasks = new RoleTasks(fixture.Storage, fixture.Role.Pid, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance,
            new RoleBag(fixture.Storage.Bag, fixture.Role.Pid), new RoleCurrencies(fixture.Storage.Currencies, fixture.Role.Pid));
        tasks.Accept((int)SampleTasks.RingFirst);
        tasks.Killed(30001);
        tasks.Killed(30001);

        var handIn = tasks.Submit((int)SampleTasks.RingFirst, fixture.Server.World.NpcPlace(SampleTasks.Elder)!.Position, fixture.Server.World.NpcPlace);

        // The ring's reward is gold alone: no item record changes, and the role's gold attribute rises.
        Assert.DoesNotContain(handIn, n => n.Cmd == GameCommand.RepeatedPropSyncList);
        // Changed and deleted records are both searched, so a removed stack would fail here as
        // well as a rewritten one.
        Assert.DoesNotContain(handIn.Select(n => n.Message).OfType<DBUpUserDatasReq>().SelectMany(push => push.DBList.Concat(push.DelList)),
            record => record.KeyName.StartsWith("items:", StringComparison.Ordinal));
        var raised = (PropSyncList)handIn.Single(n => n.Cmd == GameCommand.PropSyncList).Message;
        Assert.Equal((fixture.Role.Pid, AttributeIndex.Silver, 500L), (raised.EntityID, raised.Prop.Prop.Single().Index, raised.Prop.Prop.Single().Int64Value));

        using var client = await fixture.ConnectAsync();
        client.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        // The frames up to TaskMD are kept, and Single on them demands exactly one bag notice and
        // one main data notice.
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        var whole = RepeatedPropSyncList.Parser.ParseFrom(entry.Single(frame => frame.Cmd == GameCommand.RepeatedPropSyncList).Payload);
        // The entity ID and the base ID of a stack are the same number, and the count is still the
        // 2 stored at the start.
        Assert.Equal([(50001UL, RoleBag.ItemEntityType, 50001L, 2L, 2)], Items(whole));
        var main = UserMainDataNotify.Parser.ParseFrom(entry.Single(frame => frame.Cmd == GameCommand.UserMainDataNotify).Payload);
        Assert.Equal(500, main.Prop.Prop.Single(prop => prop.Index == AttributeIndex.Silver).Int64Value);
    }

    [Fact]
    public async Task An_empty_bag_sends_no_item_notice_at_entry()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });

        using var client = await fixture.EnterAsync();
        // Absence can only be shown up to some frame. TaskMD serves, because a filled bag is sent
        // before it.
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);

        Assert.DoesNotContain(entry, frame => frame.Cmd == GameCommand.RepeatedPropSyncList);
    }

    [Fact]
    public async Task Deleting_an_item_drops_its_stack_and_tells_both_the_item_cache_and_the_item_records_while_an_unknown_item_is_refused()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        // The second kind of item is there to survive: the delete must take only the stack it
        // names.
        fixture.Storage.Bag.Add(fixture.Role.Pid, 1, 200);
        fixture.Storage.Bag.Add(fixture.Role.Pid, 50001, 2);
        using var client = await fixture.EnterAsync();
        // The entry sends an item notice of its own. Left unread, it would end the later wait for
        // RepeatedPropSyncList too early.
        await client.ReadUntilAsync(GameCommand.TaskMD);

        client.SendRpc(GameCommand.DelItemReq, new DelItemReq { ItemEntityID = 777 });
        Assert.Equal(0, DelItemRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.DelItemRet))[^1].Payload).IsSuccess);
        client.SendRpc(GameCommand.DelItemReq, new DelItemReq { ItemEntityID = 50001 });
        // The item notice comes last, so reading up to it also collects the answer and the cache
        // record that the Single calls below look for.
        var answer = await client.ReadUntilAsync(GameCommand.RepeatedPropSyncList);

        Assert.Equal(1, DelItemRet.Parser.ParseFrom(answer.Single(frame => frame.Cmd == GameCommand.DelItemRet).Payload).IsSuccess);
        var deleted = DBUpUserDatasReq.Parser.ParseFrom(answer.Single(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).Payload);
        Assert.Equal(["items:50001"], deleted.DelList.Select(record => record.KeyName));
        var gone = Assert.Single(RepeatedPropSyncList.Parser.ParseFrom(answer[^1].Payload).InfoList);
        // An item record without a Prop means the item is gone, hence the false.
        Assert.Equal((50001UL, RoleBag.ItemEntityType, false), (gone.EntityID, gone.EntityType, gone.Prop is not null));
        Assert.Equal([(1L, 200L)], fixture.Storage.Bag.Load(fixture.Role.Pid));
    }

    [Fact]
    public async Task Using_items_lowers_the_stack_in_both_notices_and_using_the_last_ones_deletes_it()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        fixture.Storage.Bag.Add(fixture.Role.Pid, 50001, 5);
        using var client = await fixture.EnterAsync();
        await client.ReadUntilAsync(GameCommand.TaskMD);

        client.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = 50001, ItemSpaceId = RoleBag.BagSpace, Count = 2 });
        // Using 2 of 5 leaves 3, and that number must appear both in the item record and in the
        // cache record.
        var used = await client.ReadUntilAsync(GameCommand.RepeatedPropSyncList);
        Assert.True(ItemUseSrv.Parser.ParseFrom(used.Single(frame => frame.Cmd == GameCommand.ItemUseSrv).Payload).IsSuccess);
        Assert.Equal([(50001UL, RoleBag.ItemEntityType, 50001L, 3L, RoleBag.BagSpace)], Items(RepeatedPropSyncList.Parser.ParseFrom(used[^1].Payload)));
        var record = Assert.Single(DBUpUserDatasReq.Parser.ParseFrom(used.Single(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).Payload).DBList);
        Assert.Equal(3, ItemMD.Parser.ParseFrom(record.MsgContent).Num);

        // The count equals what is left, so the stack must be deleted and not sent with a count of
        // zero.
        client.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = 50001, ItemSpaceId = RoleBag.BagSpace, Count = 3 });
        var last = await client.ReadUntilAsync(GameCommand.RepeatedPropSyncList);
        Assert.Null(Assert.Single(RepeatedPropSyncList.Parser.ParseFrom(last[^1].Payload).InfoList).Prop);
        Assert.Equal(["items:50001"], DBUpUserDatasReq.Parser.ParseFrom(last.Single(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).Payload).DelList.Select(r => r.KeyName));
        Assert.Empty(fixture.Storage.Bag.Load(fixture.Role.Pid));
    }

    /// <summary>
    /// The rows are a count of zero, a negative count, one more than the 5 held, a space other than
    /// the bag's, an item not held, and an ID too large for the long keys of the bag.
    /// </summary>
    [Theory]
    [InlineData(50001UL, RoleBag.BagSpace, 0L)]
    [InlineData(50001UL, RoleBag.BagSpace, -1L)]
    [InlineData(50001UL, RoleBag.BagSpace, 6L)]
    [InlineData(50001UL, 1, 1L)]
    [InlineData(777UL, RoleBag.BagSpace, 1L)]
    [InlineData(ulong.MaxValue, RoleBag.BagSpace, 1L)]
    public async Task A_use_of_what_the_bag_does_not_hold_is_refused_and_changes_nothing(ulong item, int space, long count)
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        fixture.Storage.Bag.Add(fixture.Role.Pid, 50001, 5);
        using var client = await fixture.EnterAsync();
        await client.ReadUntilAsync(GameCommand.TaskMD);

        client.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = item, ItemSpaceId = space, Count = count });
        // This refused delete marks the end: its answer follows whatever the use set off, so the
        // frames read up to it are enough to show that no notice was sent.
        client.SendRpc(GameCommand.DelItemReq, new DelItemReq { ItemEntityID = 777 });
        var answers = await client.ReadUntilAsync(GameCommand.DelItemRet);

        Assert.False(ItemUseSrv.Parser.ParseFrom(answers.Single(frame => frame.Cmd == GameCommand.ItemUseSrv).Payload).IsSuccess);
        Assert.DoesNotContain(answers, frame => frame.Cmd is GameCommand.RepeatedPropSyncList or GameCommand.DBUpUserDatasReq);
        Assert.Equal([(50001L, 5L)], fixture.Storage.Bag.Load(fixture.Role.Pid));
    }
}
