/*
 * Plays uses of one potion and casts of one skill against a test game server and checks when each
 * is refused. A test starts a fixture, puts potions and health into the role's storage or live
 * vitals, enters with a client, then closes it and enters again to stand for a reconnect. Where a
 * cooldown must pass, the fixture runs on a ManualClock that the test advances, so ends can be
 * compared to the millisecond. UseAsync and CastAsync send one request and read its answer, while
 * PotionCoolsUntilAsync opens a connection of its own to read the end told at entry.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;
using PotionRule = Vexa.LocalServer.Game.Potion;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// The cooldowns of a role over the game connection, across reconnects: the sample potion's (800 health back, 10 s to
/// cool) and a skill's (the test content's 1002 cools 5 s).
/// </summary>
public sealed class CooldownServerTests
{
    /// <summary>
    /// Unsigned because requests carry it as ItemEntityID; storage keys the same item as a long,
    /// hence the casts at each Bag call.
    /// </summary>
    private const ulong Potion = (ulong)PotionBook.SlottedPotion;
    private const long Heal = 800;
    private static readonly TimeSpan Cooldown = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task A_potion_cools_for_the_role_over_reconnects_and_each_request_drinks_one_whatever_its_count()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        fixture.Storage.Bag.Add(fixture.Role.Pid, (long)Potion, 10);
        var vitals = fixture.Server.Roles.Of(fixture.Role.Pid).Vitals;
        // Leaves 100 of 1000 health, so a whole heal of 800 fits below the maximum and shows as
        // exactly 900.
        vitals.Hurt(900);

        using (var first = await fixture.EnterAsync())
        {
            Assert.True(await UseAsync(first, count: 1));
        }

        // Reconnected 1.5 s after the drink, the potion still cools.
        clock.Advance(TimeSpan.FromSeconds(1.5));
        using var second = await fixture.EnterAsync();
        bool drankAgain = await UseAsync(second, count: 1);
        // Copied now, since vitals is the live object and the steps below change it before the
        // asserts run.
        var afterReconnect = (Health: vitals.CurHp, Potions: Potions(fixture));

        // Cooled, a request of seven drinks one, and the next waits for its cooldown.
        vitals.Hurt(800);
        // The clock now stands 11.5 s after the first drink. The 800 hurt has brought 900 back to
        // 100, so one more heal must end at 900 again.
        clock.Advance(Cooldown);
        bool sevenServed = await UseAsync(second, count: 7);
        var afterSeven = (Health: vitals.CurHp, Potions: Potions(fixture));
        // The clock has not moved since the request for seven, so this one falls at the very start
        // of the new cooldown.
        bool nextServed = await UseAsync(second, count: 1);

        Assert.False(drankAgain, "the reconnected role drank again inside the cooldown");
        Assert.Equal((100 + Heal, 9L), afterReconnect);
        Assert.True(sevenServed);
        // Ten potions less one per served request: 9 after the first drink, 8 after the request
        // for seven, where drinking by count would have left 2.
        Assert.Equal((100 + Heal, 8L), afterSeven);
        Assert.False(nextServed, "a second request drank inside the cooldown of the first");
        Assert.Equal(8L, Potions(fixture));
    }

    [Fact]
    public async Task A_drink_tells_the_cooldown_of_its_use_group_and_the_bag_carries_it_over_a_reconnect_and_a_restart()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        // The end is an absolute time in Unix milliseconds. It can be worked out before the server
        // starts because the drink happens with the clock still at this instant.
        long ends = clock.GetUtcNow().ToUnixTimeMilliseconds() + (long)Cooldown.TotalMilliseconds;
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        // Two potions remain after the drink, so the bag still has a record to carry the end, and
        // the later refusal cannot come from an empty bag.
        fixture.Storage.Bag.Add(fixture.Role.Pid, (long)Potion, 3);
        fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.Hurt(900);

        List<GameFrame> drink;
        using (var first = await fixture.EnterAsync())
        {
            first.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = Potion, ItemSpaceId = RoleBag.BagSpace, Count = 1 });
            drink = await first.ReadUntilAsync(GameCommand.UseItemCDInfoNtf);
        }

        // Six seconds of the cooldown remain. Both reads below must still give the first end, not
        // one counted anew from the reconnect or the restart.
        clock.Advance(TimeSpan.FromSeconds(4));
        long reconnected = await PotionCoolsUntilAsync(fixture);
        await fixture.RestartAsync();
        long restarted = await PotionCoolsUntilAsync(fixture);
        using (var again = await fixture.EnterAsync())
        {
            Assert.False(await UseAsync(again, count: 1), "a restarted server let the role drink inside the cooldown");
        }

        // This is 14 s after the drink and 4 s past its end, when the record must carry 0 rather
        // than the old time.
        clock.Advance(Cooldown);
        long cooled = await PotionCoolsUntilAsync(fixture);

        var notice = UseItemCDInfoNtf.Parser.ParseFrom(drink[^1].Payload);
        Assert.Equal(new Dictionary<int, long> { [1] = ends }, notice.CdInfo);
        Assert.True(drink.FindIndex(frame => frame.Cmd == GameCommand.DBUpUserDatasReq) < drink.Count - 1, "the bag's records came after the cooldown notice");
        Assert.Equal((ends, ends, 0L), (reconnected, restarted, cooled));
    }

    /// <summary>
    /// long.MaxValue overflows if anything is added to it; 1L &lt;&lt; 50, about 1.1e15 ms, leaves
    /// room for arithmetic yet lies tens of thousands of years ahead.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(1L << 50)]
    public async Task A_kept_cooldown_end_beyond_the_potions_own_cooldown_cools_no_longer_than_the_potion_does(long keptEnd)
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        // The end a drink at this very moment would get, and so the latest one the server may
        // tell.
        long latest = clock.GetUtcNow().ToUnixTimeMilliseconds() + (long)Cooldown.TotalMilliseconds;
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        fixture.Storage.Bag.Add(fixture.Role.Pid, (long)Potion, 3);
        fixture.Storage.PotionCooldowns.Save(fixture.Role.Pid, new Vexa.LocalServer.Storage.RunningCooldown(1, keptEnd));
        // Health is written to storage, not taken from the live Vitals, so the test does not ask
        // the server for the role before the kept cooldown is in place.
        fixture.Storage.Health.Save(fixture.Role.Pid, 100);

        long shown = await PotionCoolsUntilAsync(fixture);
        using var client = await fixture.EnterAsync();
        bool drankAtOnce = await UseAsync(client, count: 1);
        // The clock stood still until here, so the next drink comes exactly 10 s after the first
        // entry: it must be served at the end itself, not only after it.
        clock.Advance(Cooldown);
        bool drankOnceCooled = await UseAsync(client, count: 1);

        // The range alone would also accept 0, a cooldown thrown away; the refused drink asserted
        // next rules that out.
        Assert.InRange(shown, 0, latest);
        Assert.False(drankAtOnce, "the kept cooldown was not kept at all");
        Assert.True(drankOnceCooled, "a cooldown end written far ahead kept the role from its potion beyond the potion's own cooldown");
    }

    [Fact]
    public async Task A_drink_with_no_potion_left_is_refused_with_the_result_the_client_shows()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.Hurt(500);
        using var client = await fixture.EnterAsync();

        client.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = Potion, ItemSpaceId = RoleBag.BagSpace, Count = 1 });
        // The read ends at the MsgRet with this code and passes over others, so answer holds all
        // that came before the notice.
        var answer = await client.ReadUntilAsync(GameCommand.MsgRet, frame => MsgRet.Parser.ParseFrom(frame.Payload).RetCode == PotionRule.NoneLeftNotice);

        // FindLastIndex gives -1 when nothing matches, so the index is checked before use. Finding
        // the answer in this list also shows that it came no later than the notice.
        var use = answer.FindLastIndex(frame => frame.Cmd == GameCommand.ItemUseSrv);
        Assert.True(use >= 0, "the refused use was not answered");
        Assert.False(ItemUseSrv.Parser.ParseFrom(answer[use].Payload).IsSuccess);
        Assert.Equal(500, fixture.Server.Roles.Of(fixture.Role.Pid).Vitals.CurHp);
    }

    [Fact]
    public async Task A_skill_cools_for_the_role_over_a_reconnect_and_may_be_cast_again_once_cooled()
    {
        // Declared before the fixture so that it is disposed after it: the content folder outlasts
        // the server that reads it.
        using var content = new SkillContent();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path }, clock: clock);
        using (var first = await fixture.EnterAsync())
        {
            Assert.Equal(SKillEndType.Default, await CastAsync(first));
        }

        clock.Advance(TimeSpan.FromSeconds(1.5));
        using var second = await fixture.EnterAsync();
        var afterReconnect = await CastAsync(second);
        // Now 6.5 s after the accepted cast, 1.5 s past its 5 s cooldown.
        clock.Advance(TimeSpan.FromSeconds(5));
        var cooled = await CastAsync(second);

        Assert.Equal((SKillEndType.CdNotEnough, SKillEndType.Default), (afterReconnect, cooled));
    }

    // A cast of 1002: accepted (the use's answer, told as the default end here) or ended at once for its cooldown.
    private static async Task<SKillEndType> CastAsync(GameTestClient client)
    {
        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1002 } });
        // Both outcomes travel inside an RpcMsg, so the inner MsgID decides. The read stops at the
        // first of the two, which is then the last frame of the list.
        var answer = await client.ReadUntilAsync(GameCommand.RpcMsg, frame => RpcMsg.Parser.ParseFrom(frame.Payload).MsgID is GameCommand.SkillUseRet or GameCommand.SkillEndRet);
        var rpc = RpcMsg.Parser.ParseFrom(answer[^1].Payload);
        return rpc.MsgID == GameCommand.SkillUseRet ? SKillEndType.Default : SkillEndRet.Parser.ParseFrom(rpc.MsgData).EndType;
    }

    /// <summary>
    /// Sends one use and returns the IsSuccess of its answer. The frames read up to the heartbeat
    /// are dropped, so health and bag can be checked at once and the next call starts behind them.
    /// </summary>
    private static async Task<bool> UseAsync(GameTestClient client, long count)
    {
        client.SendRpc(GameCommand.ItemUseReq, new ItemUseReq { ItemEntityID = Potion, ItemSpaceId = RoleBag.BagSpace, Count = count });
        var answer = await client.ReadUntilAsync(GameCommand.ItemUseSrv);
        // The heal's own sync follows the answer; a heartbeat's echo shows it has gone out.
        client.SendFrame(GameCommand.HeartBeat, [1]);
        await client.ReadUntilAsync(GameCommand.HeartBeat);
        return ItemUseSrv.Parser.ParseFrom(answer[^1].Payload).IsSuccess;
    }

    // The cooldown end that the potion's item record carries when the role enters.
    private static async Task<long> PotionCoolsUntilAsync(GameServerFixture fixture)
    {
        // Connects and verifies by hand to keep the frames of the entry, reading up to TaskMD; the
        // bag's records are among them.
        using var client = await fixture.ConnectAsync();
        client.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        var records = entry.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq)
            .SelectMany(frame => DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList)
            .Where(record => record.KeyName == "items:" + Potion);
        // Assert.Single fails on no record as well as on two, so the role must hold at least one
        // potion when this is called.
        return ItemMD.Parser.ParseFrom(Assert.Single(records).MsgContent).CDTime;
    }

    /// <summary>
    /// Without a stack of the potion the default tuple gives a count of 0; two stacks of it would
    /// throw.
    /// </summary>
    private static long Potions(GameServerFixture fixture) =>
        fixture.Storage.Bag.Load(fixture.Role.Pid).SingleOrDefault(stack => stack.Item == (long)Potion).Count;
}
