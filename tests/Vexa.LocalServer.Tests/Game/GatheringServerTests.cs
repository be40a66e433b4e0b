/*
 * Drives the mines through a test client on a manual clock, then checks the frames the client was
 * sent and what storage holds. Each test takes its fixture from BesideTheVein, enters, reports
 * itself ready and asks for a gathering with a LobbyServiceReq. An accepted request is answered by
 * an InterRet and a refused one by a MsgRet, which is why AnswerAsync and RefusalAsync wait for
 * different frames. A gathering ends only as the test advances the clock, here by three seconds,
 * so its answer has to be read before the clock moves. Where a test reads storage or looks for
 * late frames, it first lets the server take a step with NextStepAsync.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The town's mines over the game connection: the role knows the gathering skills, and each finished gathering gives the mine's output.</summary>
public sealed class GatheringServerTests
{
    /// <summary>
    /// Start of the key of a skill record. The test appends a colon before matching, so a key that
    /// merely begins with the same letters is not counted.
    /// </summary>
    private const string SkillRecord = "userLifeSkills";

    /// <summary>
    /// Each row pairs the index of a vein with the mine's id and the item it must give. Two
    /// different veins show that the output follows the mine: 302 with 40101 must give 70001 twice,
    /// so 70001 is collected two times and the bag ends with one entry of 2.
    /// </summary>
    [Theory]
    [InlineData(302, 40101L, 70001L)]
    [InlineData(304, 40102L, 70002L)]
    public async Task Each_finished_gathering_at_a_mine_puts_its_output_in_the_bag_and_tells_the_client(int index, long mine, long output)
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = BesideTheVein(clock, index, 100);
        using var client = await fixture.EnterAsync();
        // The frames of the entry are kept because the skill records checked at the end are pushed
        // among them, before TaskMD.
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        var gathered = new List<long>();
        for (int time = 0; time < 2; time++)
        {
            client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { MapID = SampleWorld.MapId, UID = SampleWorld.SceneObjectId(index), ObjID = mine, ObjType = ServiceObjEnum.ObjInteract });
            // The answer is awaited before the clock moves. Were the clock advanced first, the
            // server might begin the gathering only afterwards, and its three seconds would never
            // run out.
            Assert.Equal(0, InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload).IsSuccess);
            clock.Advance(TimeSpan.FromSeconds(3));
            var frames = await client.ReadUntilAsync(GameCommand.TaskRewardNtf);
            gathered.AddRange(TaskRewardNtf.Parser.ParseFrom(frames[^1].Payload).Reward.Select(item => item.Index));
        }

        Assert.Equal([output, output], gathered);
        await fixture.NextStepAsync();
        // The bag holds pairs of item and amount, so two gatherings of one item must add up in a
        // single entry.
        Assert.Equal([(output, 2L)], fixture.Storage.Bag.Load(fixture.Role.Pid));
        var skills = entry.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq)
            .SelectMany(frame => DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList)
            .Where(record => record.KeyName.StartsWith(SkillRecord + ":", StringComparison.Ordinal))
            .Select(record => LifeSkillUserDataMD.Parser.ParseFrom(record.MsgContent))
            .Select(record => (record.SkillId, record.SkillLevel));
        Assert.Equal([(101, 1), (102, 1)], skills);
    }

    /// <summary>
    /// Five gatherings must succeed and the sixth be refused. The refusal must outlast a restart,
    /// and only the reborn time passing makes the mine give again.
    /// </summary>
    [Fact]
    public async Task A_mine_gives_a_role_its_reserve_of_five_then_is_drained_for_it_over_a_restart_until_its_reborn_time_has_passed()
    {
        const int index = 302;
        const long mine = 40101;
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        // The energy has to cover all five gatherings, because one asked with too little is
        // refused with another notice and the expected answers would no longer match.
        await using var fixture = BesideTheVein(clock, index, 100);

        var answers = new List<int>();
        var used = new List<int>();
        using (var client = await fixture.EnterAsync())
        {
            client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
            for (int time = 0; time < 5; time++)
            {
                // Asked twice at once, a gathering still runs and gives once.
                Begin(client, index, mine);
                answers.Add(await AnswerAsync(client));
                Begin(client, index, mine);
                // The answer to the second request is read and dropped, or the next round would
                // take it for its own. That the pair gave only once shows in the count of used
                // reserves, which rises by one a round.
                await AnswerAsync(client);
                clock.Advance(TimeSpan.FromSeconds(3));
                await fixture.NextStepAsync();
                // The heartbeat marks an end to read up to: its echo comes after what the step
                // already sent. A missing use record then shows as a gap in the numbers, not as a
                // read that waits for a frame that never comes.
                client.SendFrame(GameCommand.HeartBeat, [1]);
                var frames = await client.ReadUntilAsync(GameCommand.HeartBeat);
                used.AddRange(frames.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).SelectMany(frame => UsedReserves(frame, index)));
            }

            Begin(client, index, mine);
            answers.Add(await RefusalAsync(client));
        }

        // The storage outlives the server, so what the new server knows of the mine can only come
        // from there. The role has to connect and verify again with a fresh token.
        await fixture.RestartAsync();
        using var again = await fixture.ConnectAsync();
        again.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = await again.ReadUntilAsync(GameCommand.TaskMD);
        again.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        Begin(again, index, mine);
        int afterRestart = await RefusalAsync(again);
        // The last gathering lies no later than the clock's present time, so advancing it by the
        // whole reborn time is enough.
        clock.Advance(TimeSpan.FromSeconds(RoleGathering.RebornSeconds));
        Begin(again, index, mine);
        int reborn = await AnswerAsync(again);

        Assert.Equal([0, 0, 0, 0, 0, RoleGathering.DrainedNotice], answers);
        Assert.Equal([1, 2, 3, 4, 5], used);
        // The entry after the restart must already carry the count of 5, so the client knows the
        // mine is drained before it asks.
        Assert.Equal([5], entry.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).SelectMany(frame => UsedReserves(frame, index)));
        Assert.Equal((RoleGathering.DrainedNotice, 0), (afterRestart, reborn));
        // The bag stays at 5 although the reborn mine accepted a sixth gathering: that one was
        // only begun, and the clock is not advanced to its end.
        Assert.Equal([(70001L, 5L)], fixture.Storage.Bag.Load(fixture.Role.Pid));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_gathering_broken_off_or_left_out_of_reach_before_its_end_gives_nothing(bool walksAway)
    {
        const int index = 302;
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = BesideTheVein(clock, index, 100);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        Begin(client, index, 40101);
        Assert.Equal(0, await AnswerAsync(client));

        InterRet ended;
        if (walksAway)
        {
            // The rescue puts the role at the map's entry, far from the mine.
            client.SendRpc(GameCommand.RoleReviveReq, new RoleReviveReq { ReviveType = ReviveTypeEnum.ReviveTypeBackSafePos });
            // The role must have been moved before the clock runs on, so that the gathering's time
            // runs out with the mine out of reach. The InterRet read next is the one that ends it.
            await client.ReadUntilAsync(GameCommand.RoleReviveRet);
            clock.Advance(TimeSpan.FromSeconds(3));
            ended = InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);
        }
        else
        {
            // Broken off, it ends at once; its time running out afterwards ends nothing.
            client.SendRpc(GameCommand.BreakInterReq, new BreakInterReq());
            // Read before the clock is advanced, which proves that the break itself ends the
            // gathering and not its time running out.
            ended = InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);
            clock.Advance(TimeSpan.FromSeconds(3));
        }

        await fixture.NextStepAsync();
        // The step has had its chance to send something late, and the heartbeat bounds the frames
        // to look through. Without it, the absence of a frame could not be checked.
        client.SendFrame(GameCommand.HeartBeat, [1]);
        var after = await client.ReadUntilAsync(GameCommand.HeartBeat);

        Assert.Equal(curstate.Break, ended.State);
        Assert.DoesNotContain(after, frame => frame.Cmd is GameCommand.TaskRewardNtf or GameCommand.InterRet);
        Assert.Empty(fixture.Storage.Bag.Load(fixture.Role.Pid));
    }

    /// <summary>
    /// Each row is the text of two columns, the map id and the mine index. The first two put the
    /// map id outside the range of a 32-bit integer, the last two the index: 5000000000 is above
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("5000000000, 302")]
    [InlineData("-5000000000, 302")]
    [InlineData("1, 5000000000")]
    [InlineData("1, -5000000000")]
    public async Task A_mine_row_another_program_wrote_beyond_the_ids_range_is_passed_over_and_the_role_still_enters_and_gathers(string mapAndIndex)
    {
        const int index = 302;
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = BesideTheVein(clock, index, 100);
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // A sound row with one use is stored beside the broken one. It must still arrive at entry
        // as a count of 1, which shows that only the broken row is skipped and not the role's
        // whole list.
        Assert.True(fixture.Storage.GatheredMines.TryUse(fixture.Role.Pid, SampleWorld.MapId, index, 40101, RoleGathering.Reserve, 300_000, now));
        // The row is written with plain SQL, as another program would do it, and before the role
        // enters, so that the entry has to read past it.
        using (var connection = fixture.Storage.Database.Open())
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "INSERT INTO role_gathered_mines (pid, map_id, mine_index, interact_id, used, last_at) VALUES ($pid, " + mapAndIndex + ", 40101, 1, $now)";
            command.Parameters.AddWithValue("$pid", (long)fixture.Role.Pid);
            command.Parameters.AddWithValue("$now", now);
            command.ExecuteNonQuery();
        }

        using var client = await fixture.EnterAsync();
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        Begin(client, index, 40101);
        int answer = await AnswerAsync(client);

        Assert.Equal([1], entry.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).SelectMany(frame => UsedReserves(frame, index)));
        Assert.Equal(0, answer);
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("mine row", StringComparison.Ordinal) && line.Contains("passed over", StringComparison.Ordinal));
    }

    /// <summary>
    /// The earliest time is long.MinValue. Subtracting it from the present overflows a long and
    /// wraps to a negative number (1 minus it gives long.MinValue + 1), which would look like a
    /// mine gathered a moment ago. The 9 uses lie above the reserve of five, so the gathering can
    /// succeed only if the mine counts as reborn.
    /// </summary>
    [Fact]
    public async Task A_mine_whose_last_gathering_another_program_set_to_the_earliest_time_is_reborn_as_the_table_has_it()
    {
        const int index = 302;
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = BesideTheVein(clock, index, 100);
        using (var connection = fixture.Storage.Database.Open())
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "INSERT INTO role_gathered_mines (pid, map_id, mine_index, interact_id, used, last_at) VALUES ($pid, $map, $index, 40101, 9, $at)";
            command.Parameters.AddWithValue("$pid", (long)fixture.Role.Pid);
            command.Parameters.AddWithValue("$map", SampleWorld.MapId);
            command.Parameters.AddWithValue("$index", index);
            command.Parameters.AddWithValue("$at", long.MinValue);
            command.ExecuteNonQuery();
        }

        using var client = await fixture.EnterAsync();
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        Begin(client, index, 40101);
        int answer = await AnswerAsync(client);
        clock.Advance(TimeSpan.FromSeconds(3));
        var frames = await client.ReadUntilAsync(GameCommand.TaskRewardNtf);

        // The mine must still be sent, with its count back at 0; leaving it out would give an
        // empty list and fail.
        Assert.Equal([0], entry.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).SelectMany(frame => UsedReserves(frame, index)));
        Assert.Equal(0, answer);
        Assert.Equal([70001L], TaskRewardNtf.Parser.ParseFrom(frames[^1].Payload).Reward.Select(item => item.Index));
    }

    [Fact]
    public async Task A_gathering_spends_the_mines_energy_cost_and_one_asked_with_too_little_energy_is_refused_and_gives_nothing()
    {
        const int index = 302;
        const long mine = 40101;
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        // One gathering leaves exactly 2, which is below the cost, so the second must be refused.
        await using var fixture = BesideTheVein(clock, index, RoleGathering.EnergyCost + 2);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        Begin(client, index, mine);
        int first = await AnswerAsync(client);
        clock.Advance(TimeSpan.FromSeconds(3));
        // Other property syncs may come first, so the read goes on until one carries the gathering
        // energy.
        var frames = await client.ReadUntilAsync(GameCommand.PropSyncList,
            frame => PropSyncList.Parser.ParseFrom(frame.Payload).Prop.Prop.Any(prop => prop.Index == AttributeIndex.CollectEnergy));
        var energy = PropSyncList.Parser.ParseFrom(frames[^1].Payload).Prop.Prop.Single(prop => prop.Index == AttributeIndex.CollectEnergy);
        Begin(client, index, mine);
        int second = await RefusalAsync(client);
        await fixture.NextStepAsync();

        Assert.Equal((0, RoleGathering.NoEnergyNotice), (first, second));
        Assert.Equal(2, energy.Int32Value);
        // Still 2 after the refusal, so a refused gathering costs nothing.
        Assert.Equal([(RoleGathering.Energy, 2L)], fixture.Storage.Currencies.Load(fixture.Role.Pid));
        Assert.Equal([(70001L, 1L)], fixture.Storage.Bag.Load(fixture.Role.Pid));
    }

    /// <summary>
    /// Only sends the request. The caller has to read its answer, or a later read will find it
    /// instead.
    /// </summary>
    private static void Begin(GameTestClient client, int index, long mine) =>
        client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { MapID = SampleWorld.MapId, UID = SampleWorld.SceneObjectId(index), ObjID = mine, ObjType = ServiceObjEnum.ObjInteract });

    /// <summary>
    /// Reads up to the next InterRet and returns its IsSuccess, in which 0 means accepted. The
    /// frames before it are dropped, so a caller that needs them must read for itself.
    /// </summary>
    private static async Task<int> AnswerAsync(GameTestClient client) =>
        InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload).IsSuccess;

    // A refused gathering comes back as the result of its request, which makes the client undo its gathering pose.
    private static async Task<int> RefusalAsync(GameTestClient client)
    {
        // A MsgRet names the request it answers, so one for another request is passed over.
        var frames = await client.ReadUntilAsync(GameCommand.MsgRet, frame => MsgRet.Parser.ParseFrom(frame.Payload).RetMsgID == GameCommand.LobbyServiceReq);
        Assert.DoesNotContain(frames, frame => frame.Cmd == GameCommand.InterRet);
        return MsgRet.Parser.ParseFrom(frames[^1].Payload).RetCode;
    }

    // The role's use of the mine as a pushed scene record gives it: whole at entry, its gathering part patched after a gathering.
    private static IEnumerable<int> UsedReserves(GameFrame frame, int index) =>
        DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList
            .Where(record => record.KeyName.StartsWith("userSceneLogicData", StringComparison.Ordinal))
            .Select(record => record.IsPartial
                ? LifeSkillMapMineDataField.Parser.ParseFrom(MapModel.Parser.ParseFrom(record.MsgContent).Datas["GatherData"].Buffer)
                : UserSceneLogicDataMD.Parser.ParseFrom(record.MsgContent).GatherData)
            .Select(gathered => gathered?.MapData.GetValueOrDefault(SampleWorld.MapId)?.Mines.GetValueOrDefault(index))
            .Where(point => point is not null)
            .Select(point => point!.UsedReserve);

    // A role standing a metre from the vein of that index, with that much gathering energy.
    private static GameServerFixture BesideTheVein(ManualClock clock, int index, long energy)
    {
        var fixture = GameServerFixture.Start(clock: clock);
        // The vein's place is known only to the running world, so the server is started first.
        // Position and energy are then stored before the role enters. The index must belong to a
        // resident of the sample world, or this throws.
        var spot = fixture.Server.World.Resident(SampleWorld.SceneObjectId(index))!.Position;
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, spot.X + 1f, spot.Y, spot.Z);
        fixture.Storage.Currencies.Add(fixture.Role.Pid, RoleGathering.Energy, energy);
        return fixture;
    }
}
