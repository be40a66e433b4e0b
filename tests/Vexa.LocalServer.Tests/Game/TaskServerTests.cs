/*
 * Drives a role's tasks from taking to hand-in, along with the tutorial flags and the daily ring,
 * mostly as a client over the game connection. A test starts a server, sends requests and reads
 * the frames that answer them; what a request leaves unanswered is checked in the log or in
 * storage. Two tests also build a RoleTasks directly on the server's storage, to tell it kills
 * without fighting them out. A test that needs the role at a place saves its position before the
 * role enters, and walking and fighting move a manual clock by hand. The helpers at the end unpack
 * payloads and keep the client, the server and that clock in step.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class TaskServerTests
{
    private const int Talk = (int)SampleTasks.ElderTalk;
    private const int Monsters = (int)SampleTasks.TownMonsters;
    private const ulong Monster30003 = 0x2000_0000_0000_0067;
    /// <summary>
    /// Bounds the strike loop, so that a kill that is not counted fails the test instead of hanging
    /// it: 30 strikes of 400 ms move the clock on by 12 seconds at most.
    /// </summary>
    private const int MostStrikes = 30;

    // The sweep's stage lands 300 ms after its cast.
    private const int StrikeLandsMs = 400;

    [Fact]
    public async Task A_task_is_taken_talked_through_and_handed_in_then_the_next_counts_three_kills_and_pays_its_reward()
    {
        // Declared before the fixture and so disposed after it: the content folder outlives the
        // server that was started on it.
        using var content = new SkillContent();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path }, clock: clock);
        // The role comes back inside the Elder's patrol square, a short walk from wherever the Elder is.
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, 0, 0, 7);
        using var client = await fixture.EnterAsync();
        // ReadUntilAsync gives the frames up to and including the awaited one, so the last of them
        // is the task record.
        var record = TaskMD.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.TaskMD))[^1].Payload);
        Assert.Empty(record.MainRunList.Tasks);

        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = Talk });
        Assert.Equal(AcceptTaskAck.Types.ResultType.Ok, AcceptTaskAck.Parser.ParseFrom(await Next(client, GameCommand.AcceptTaskAck)).Ret);
        Assert.Equal((TaskStateEnum.TaskStageRunning, 0L), StateOf(await Next(client, GameCommand.NoticeTasks)));

        // The Elder patrols, so his place is asked of the running world and not taken from a
        // constant. The role then steps to 1 m beside him, since a talk away from the NPC is
        // refused.
        var elder = fixture.Server.World.NpcPlace(SampleTasks.Elder)!.Position;
        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = elder.X + 1, Y = 0, Z = elder.Z }, Rot = 0 });
        client.SendRpc(GameCommand.TaskPropgressChange, new TaskPropgressChange { ID = Talk, Evts = 1 });
        Assert.Equal((TaskStateEnum.TaskStageFinished, 1L), StateOf(await Next(client, GameCommand.NoticeTasks)));

        client.SendRpc(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = Talk });
        Assert.Equal(SubmitTaskAck.Types.ResultType.Ok, SubmitTaskAck.Parser.ParseFrom(await Next(client, GameCommand.SubmitTaskAck)).Ret);
        await Next(client, GameCommand.TaskRewardNtf);
        Assert.Equal(TaskStateEnum.TaskStateGetReward, StateOf(await Next(client, GameCommand.NoticeTasks)).State);
        // The reward's items go into the bag: their stacks come as item records. Its gold is no item: it raises the
        // role's gold attribute, which is synced.
        var handedIn = await client.ReadUntilAsync(GameCommand.PropSyncList, frame => Gold(frame.Payload) is not null);
        // Single also demands that the hand-in pushed one record frame and no second.
        Assert.Equal([(50001L, 3L)], Stacks(handedIn.Single(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).Payload));
        Assert.Equal(500, Gold(handedIn[^1].Payload));

        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = Monsters });
        Assert.Equal(AcceptTaskAck.Types.ResultType.Ok, AcceptTaskAck.Parser.ParseFrom(await Next(client, GameCommand.AcceptTaskAck)).Ret);
        await Next(client, GameCommand.NoticeTasks);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        // The first attack names a far monster as its target; only what its area holds counts.
        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001, LockTargetID = Monster30003 } });
        // To 2 m south of the wolf's spawn, inside the reach of the attack.
        await WalkAsync(client, clock, new System.Numerics.Vector3(elder.X + 1, 0, elder.Z), SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2));
        // This kill is won over the connection and stored as progress 1, which the second half of
        // the test builds on.
        Assert.Equal((TaskStateEnum.TaskStageRunning, 1L), StateOf(await StrikeUntilAKillIsCountedAsync(fixture, client, clock)));
        client.Dispose();

        // Kills told to the role's tasks as the world tells them: the step names the forest wolf alone, so neither the
        // pack's leader nor the golem counts; two more wolves finish it, and its hand-in pays.
        var tasks = new RoleTasks(fixture.Storage, fixture.Role.Pid, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance,
            new RoleBag(fixture.Storage.Bag, fixture.Role.Pid), new RoleCurrencies(fixture.Storage.Currencies, fixture.Role.Pid));
        var counts = new List<(TaskStateEnum, long)>();
        foreach (uint monster in new uint[] { 30002, 30003, 30001, 30001 })
        {
            // A kill that moves no task yields no task notice, so 30002 and 30003 add nothing to
            // the list and the two kills of 30001 add one entry apiece.
            counts.AddRange(tasks.Killed(monster).Where(n => n.Cmd == GameCommand.NoticeTasks).Select(n => StateOf(((NoticeTasks)n.Message).ToByteArray())));
        }

        Assert.Equal([(TaskStateEnum.TaskStageRunning, 2L), (TaskStateEnum.TaskStageFinished, 3L)], counts);
        // Submit takes the player's position and a lookup of NPC places. Passing the Elder's own
        // position puts the player at no distance from him.
        var handIn = tasks.Submit(Monsters, elder, fixture.Server.World.NpcPlace);
        var reward = (TaskRewardNtf)handIn.Single(n => n.Cmd == GameCommand.TaskRewardNtf).Message;
        // Item 1 is the gold: it is listed among the rewards like an item, but ends up in the
        // currencies and not in the bag.
        Assert.Equal([(1L, 800L), (50002L, 1L)], reward.Reward.Select(item => (item.Index, item.Count)));
        Assert.Equal([(50003L, 2L), (RoleExperience.Item, 120L)], reward.HideReward.Select(item => (item.Index, item.Count)));
        // Visible and hidden rewards join the stacks already in the bag, which a later entry finds whole; the gold
        // joins the role's gold, which a later entry's main data carries.
        var stacks = (DBUpUserDatasReq)handIn.Single(n => n.Cmd == GameCommand.DBUpUserDatasReq).Message;
        // The push holds the stacks this hand-in changed. The three of 50001 from the first task
        // are missing here, yet stand in the whole bag checked below; gold and experience make no
        // stack.
        Assert.Equal([(50002L, 1L), (50003L, 2L)], Stacks(stacks.ToByteArray()));
        var properties = (RepeatedPropSyncList)handIn.Single(n => n.Cmd == GameCommand.RepeatedPropSyncList).Message;
        Assert.Equal([(50002UL, 1L), (50003UL, 2L)],
            properties.InfoList.Select(entry => (entry.EntityID, entry.Prop.Prop.Single(prop => prop.Index == AttributeIndex.ItemNum).Int64Value)));
        // The sync carries the new total and not the gain: 500 from the first task and 800 from
        // this one make 1300.
        Assert.Equal(1300, Gold(handIn.Single(n => n.Cmd == GameCommand.PropSyncList).Message.ToByteArray()));
        Assert.Equal([(50001L, 3L), (50002L, 1L), (50003L, 2L)], Stacks(new RoleBag(fixture.Storage.Bag, fixture.Role.Pid).Whole()!.ToByteArray()));
        // Connects and verifies step by step instead of through EnterAsync, so that the main data
        // is read here out of the entry's own frames.
        using var again = await fixture.ConnectAsync();
        again.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var main = UserMainDataNotify.Parser.ParseFrom((await again.ReadUntilAsync(GameCommand.UserMainDataNotify))[^1].Payload);
        Assert.Equal(1300, main.Prop.Prop.Single(prop => prop.Index == AttributeIndex.Silver).Int64Value);
    }

    // The gold attribute of a property sync of the role; none when it carries none.
    private static long? Gold(byte[] payload) =>
        PropSyncList.Parser.ParseFrom(payload).Prop?.Prop.SingleOrDefault(prop => prop.Index == AttributeIndex.Silver)?.Int64Value;

    /// <summary>
    /// Reads each record of the push as an item without looking at its key, so it suits pushes that
    /// hold item stacks and nothing else.
    /// </summary>
    private static List<(long Item, long Count)> Stacks(byte[] push) =>
        [.. DBUpUserDatasReq.Parser.ParseFrom(push).DBList.Select(model => ItemMD.Parser.ParseFrom(model.MsgContent)).Select(item => (item.BaseID, item.Num))];

    [Fact]
    public async Task A_restart_finds_the_tasks_as_they_were()
    {
        await using var fixture = GameServerFixture.Start();
        using (var client = await fixture.EnterAsync())
        {
            client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = Talk });
            // Waiting for the notice makes sure the server has taken the task before the
            // connection closes and the server restarts; otherwise the restart could overtake the
            // request.
            await Next(client, GameCommand.NoticeTasks);
        }

        await fixture.RestartAsync();
        using var again = await fixture.EnterAsync();
        var record = TaskMD.Parser.ParseFrom(await Next(again, GameCommand.TaskMD));

        // Looks at the record sent on entry after the restart: one task, still running, with its
        // single step at 0.
        var task = Assert.Single(record.MainRunList.Tasks.Values);
        Assert.Equal((Talk, TaskStateEnum.TaskStageRunning), (task.TaskID, task.State));
        Assert.Equal([(1, 0L)], task.Propgress.Select(step => (step.Condition, step.CurProgress)));
    }

    [Fact]
    public async Task A_step_not_running_a_talk_away_from_the_npc_and_an_early_or_unknown_hand_in_are_refused()
    {
        // A new role starts on the south side of the town, far from the Elder's patrol.
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();

        // Sent before the task is taken, so there is no running step to move on. The refusal
        // brings no frame that the test could wait for; it is looked up in the log at the end.
        client.SendRpc(GameCommand.TaskPropgressChange, new TaskPropgressChange { ID = Talk, Evts = 1 });
        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = Monsters });
        // The monster task comes after the talk in the chain, so it is refused as long as the talk
        // is not handed in.
        Assert.Equal(AcceptTaskAck.Types.ResultType.PreTaskNoFinish, AcceptTaskAck.Parser.ParseFrom(await Next(client, GameCommand.AcceptTaskAck)).Ret);
        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = Talk });
        await Next(client, GameCommand.AcceptTaskAck);
        await Next(client, GameCommand.NoticeTasks);
        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = Talk });
        Assert.Equal(AcceptTaskAck.Types.ResultType.AlreadyAccepted, AcceptTaskAck.Parser.ParseFrom(await Next(client, GameCommand.AcceptTaskAck)).Ret);

        // Two refusals with different reasons: step 1 exists but the player stands too far from
        // the Elder, and step 9 does not exist in the task.
        client.SendRpc(GameCommand.TaskPropgressChange, new TaskPropgressChange { ID = Talk, Evts = 1 });
        client.SendRpc(GameCommand.TaskPropgressChange, new TaskPropgressChange { ID = Talk, Evts = 9 });
        client.SendRpc(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = Talk });
        // The hand-in doubles as a marker. Its answer comes after the two progress requests were
        // handled, so the absence of a task notice among these frames shows that neither moved the
        // task.
        var frames = await client.ReadUntilAsync(GameCommand.SubmitTaskAck);
        Assert.Equal(SubmitTaskAck.Types.ResultType.NoFinish, SubmitTaskAck.Parser.ParseFrom(frames[^1].Payload).Ret);
        Assert.DoesNotContain(frames, frame => frame.Cmd == GameCommand.NoticeTasks);
        client.SendRpc(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = 12345 });
        Assert.Equal(SubmitTaskAck.Types.ResultType.NoConfig, SubmitTaskAck.Parser.ParseFrom(await Next(client, GameCommand.SubmitTaskAck)).Ret);

        // The log is the one place where the reasons for the refused progress can be told apart,
        // so each reason is looked for by its own text.
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("task not running", StringComparison.Ordinal));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("player not by the NPC", StringComparison.Ordinal));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("no such task step", StringComparison.Ordinal));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("NoFinish", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_finished_task_is_not_handed_in_away_from_its_npc_and_is_by_him()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        var elder = fixture.Server.World.NpcPlace(SampleTasks.Elder)!.Position;
        // The two places lie 1 m east and 10 m south of the Elder, one inside and one outside the
        // distance at which a hand-in is taken.
        var byTheElder = elder + new System.Numerics.Vector3(1, 0, 0);
        var away = elder - new System.Numerics.Vector3(0, 0, 10);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, byTheElder.X, byTheElder.Y, byTheElder.Z);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = Talk });
        client.SendRpc(GameCommand.TaskPropgressChange, new TaskPropgressChange { ID = Talk, Evts = 1 });
        // Taking the task already sends a notice with the running state, so the wait looks into
        // the payload for the finished state and passes the earlier notice over.
        await client.ReadUntilAsync(GameCommand.NoticeTasks, frame => StateOf(frame.Payload).State == TaskStateEnum.TaskStageFinished);

        await WalkAsync(client, clock, byTheElder, away);
        client.SendRpc(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = Talk });
        // The frames are kept whole, because the test must also show that no reward came before
        // the refusal.
        var awayFrames = await client.ReadUntilAsync(GameCommand.SubmitTaskAck);
        await WalkAsync(client, clock, away, byTheElder);
        client.SendRpc(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = Talk });
        var byFrames = await client.ReadUntilAsync(GameCommand.SubmitTaskAck);

        // The answer away from the NPC is NoFinish although the task is finished; the same request
        // by the Elder then gives Ok, so the place alone makes the difference.
        Assert.Equal(SubmitTaskAck.Types.ResultType.NoFinish, SubmitTaskAck.Parser.ParseFrom(awayFrames[^1].Payload).Ret);
        Assert.DoesNotContain(awayFrames, frame => frame.Cmd == GameCommand.TaskRewardNtf);
        Assert.Equal(SubmitTaskAck.Types.ResultType.Ok, SubmitTaskAck.Parser.ParseFrom(byFrames[^1].Payload).Ret);
        // Storage holds 500, one payment: had the refused hand-in paid as well, it would hold
        // 1000.
        Assert.Equal(500L, fixture.Storage.Currencies.Load(fixture.Role.Pid).Single(currency => currency.Currency == 1).Amount);
    }

    [Fact]
    public async Task The_tutorial_flags_a_role_finished_come_back_at_its_next_entry()
    {
        await using var fixture = GameServerFixture.Start();
        using (var client = await fixture.EnterAsync())
        {
            // Relies on the sundry record being the first record push of the entry; Sundry fails
            // the test if another record comes in its place.
            var first = Sundry(await Next(client, GameCommand.DBUpUserDatasReq));
            Assert.DoesNotContain(true, first.GuideSign.ListFlags());

            client.SendRpc(GameCommand.GuideSignSetReq, new GuideSignSetReq { Index = 3 });
            client.SendRpc(GameCommand.GuideSignSetReq, new GuideSignSetReq { Index = 255 });
            // Flags run from 0 to 255, so 255 is the highest accepted and 256 the first refused.
            // The 9 after it shows that the server goes on after a refusal.
            client.SendRpc(GameCommand.GuideSignSetReq, new GuideSignSetReq { Index = 256 });
            client.SendRpc(GameCommand.GuideSignSetReq, new GuideSignSetReq { Index = 9 });
            var confirmed = new List<int>();
            // Three answers are read for four requests. Were 256 confirmed too, it would come
            // third in place of 9 and the comparison would fail.
            for (var i = 0; i < 3; i++)
            {
                confirmed.Add(GuideSignSetRet.Parser.ParseFrom(await Next(client, GameCommand.GuideSignSetRet)).Index);
            }

            Assert.Equal([3, 255, 9], confirmed);
        }

        await fixture.RestartAsync();
        using var again = await fixture.EnterAsync();
        var signs = Sundry(await Next(again, GameCommand.DBUpUserDatasReq)).GuideSign;

        // The flags are collected by rising index, hence 3, 9, 255 here and not the order in which
        // they were set.
        Assert.Equal([3, 9, 255], Enumerable.Range(0, 256).Where(flag => signs.ReadValue(flag) == 1));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("tutorial flag 256 refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(256)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public async Task A_tutorial_flag_out_of_range_written_into_the_data_is_passed_over_and_the_role_still_enters(int written)
    {
        await using var fixture = GameServerFixture.Start();
        // Both flags go straight into storage, past the check that a client's request meets. The
        // valid 9 beside the bad one shows that reading carries on after the row passed over.
        fixture.Storage.Tasks.SetGuideSign(fixture.Role.Pid, 9);
        fixture.Storage.Tasks.SetGuideSign(fixture.Role.Pid, written);

        using var client = await fixture.EnterAsync();
        var signs = Sundry(await Next(client, GameCommand.DBUpUserDatasReq)).GuideSign;

        Assert.Equal([9], Enumerable.Range(0, 256).Where(flag => signs.ReadValue(flag) == 1));
    }

    [Fact]
    public async Task The_entry_announces_the_daily_ring_whose_first_task_is_taken_without_an_npc()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        using var client = await fixture.EnterAsync();

        var ring = RingTaskNtf.Parser.ParseFrom(await Next(client, GameCommand.RingTaskNtf));
        // The ring announces one task at first, and the request below takes its id from the
        // announcement, as a client would.
        Assert.Equal([(int)SampleTasks.RingFirst], ring.TaskIDs);

        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = ring.TaskIDs[0] });
        Assert.Equal(AcceptTaskAck.Types.ResultType.Ok, AcceptTaskAck.Parser.ParseFrom(await Next(client, GameCommand.AcceptTaskAck)).Ret);
        Assert.Equal((TaskStateEnum.TaskStageRunning, 0L), StateOf(await Next(client, GameCommand.NoticeTasks)));
    }

    [Fact]
    public async Task Handing_in_the_rings_first_task_gives_its_partner_who_comes_back_at_the_next_entry()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        // Built without currencies, unlike in the reward test: what is followed here is the
        // partner and not the gold.
        var tasks = new RoleTasks(fixture.Storage, fixture.Role.Pid, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance,
            new RoleBag(fixture.Storage.Bag, fixture.Role.Pid));
        tasks.Accept((int)SampleTasks.RingFirst);
        // Two kills of 30001 are enough to finish the ring's first task, which makes the hand-in
        // below possible.
        tasks.Killed(30001);
        tasks.Killed(30001);

        var handIn = tasks.Submit((int)SampleTasks.RingFirst, fixture.Server.World.NpcPlace(SampleTasks.Elder)!.Position, fixture.Server.World.NpcPlace);

        var appears = (PartnerConcretizeRet)handIn.Single(n => n.Cmd == GameCommand.PartnerConcretizeRet).Message;
        Assert.Equal((SamplePartner.GivenIndex, PartnerOperate.OpOk), (appears.Index, appears.Ret));
        // A hand-in may carry several record pushes, so their records are put into one sequence
        // and the partner's is found by the start of its key.
        var pushed = handIn.Select(n => n.Message).OfType<DBUpUserDatasReq>().SelectMany(p => p.DBList).Single(r => r.KeyName.StartsWith("partner:", StringComparison.Ordinal));
        Assert.Equal((SamplePartner.GivenIndex, PartnerState.DefaultState), (PartnerMD.Parser.ParseFrom(pushed.MsgContent).Index, PartnerMD.Parser.ParseFrom(pushed.MsgContent).State));

        using var client = await fixture.EnterAsync();
        // Reads up to the task record and searches what came before it, so the test also demands
        // that the partner is sent ahead of the tasks.
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        Assert.Contains(entry.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq).SelectMany(frame => DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList),
            record => record.KeyName.StartsWith("partner:", StringComparison.Ordinal) && PartnerMD.Parser.ParseFrom(record.MsgContent).Index == SamplePartner.GivenIndex);
    }

    private static UserSundryMD Sundry(byte[] payload)
    {
        var push = DBUpUserDatasReq.Parser.ParseFrom(payload);
        // Insists on a single record under this key, so that another push, such as one of items,
        // is not read as flags by mistake.
        var record = Assert.Single(push.DBList);
        Assert.Equal("usersundry", record.KeyName);
        return UserSundryMD.Parser.ParseFrom(record.MsgContent);
    }

    /// <summary>
    /// Gives the payload of the first frame with this command and drops the frames before it. A
    /// test that needs those too must call ReadUntilAsync itself.
    /// </summary>
    private static async Task<byte[]> Next(GameTestClient client, ushort cmd) => (await client.ReadUntilAsync(cmd))[^1].Payload;

    // Walks in steps of 1 m, no faster than a player may, answered by a server time request each: the server has
    // taken each step before its clock moves on by the time the step takes.
    private static async Task WalkAsync(GameTestClient client, ManualClock clock, System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        // Rounding up keeps a step at 1 m or less: 2.5 m take three steps of about 0.83 m. Equal
        // places give no step and send nothing.
        int steps = (int)MathF.Ceiling(System.Numerics.Vector3.Distance(from, to));
        for (int step = 1; step <= steps; step++)
        {
            // The last step's share is 1, so the walk ends at the goal itself whatever the length
            // of the steps.
            var at = System.Numerics.Vector3.Lerp(from, to, step / (float)steps);
            client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = at.X, Y = at.Y, Z = at.Z } });
            await AnsweredAsync(client);
            // Every step is given the time that a full metre takes, so a shorter one is merely
            // slower than walking pace.
            clock.Advance(TimeSpan.FromMilliseconds(1000 / MainPlayerData.WalkMetresPerSecond));
        }
    }

    // The frames up to the answer of a server time request: everything sent before it has been handled.
    private static Task<List<GameFrame>> AnsweredAsync(GameTestClient client)
    {
        // Works as a barrier because the server handles a connection's requests in order; the
        // frames that came before the answer are handed back and not lost.
        client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
        return client.ReadUntilAsync(GameCommand.ServerTimeRet);
    }

    // Strikes with the sweep until the role's tasks count a kill, as a player strikes until the monster falls,
    // however many strikes that takes; the server's clock moves on to each strike's landing, which a later step plays.
    private static async Task<byte[]> StrikeUntilAKillIsCountedAsync(GameServerFixture fixture, GameTestClient client, ManualClock clock)
    {
        for (int strike = 0; strike < MostStrikes; strike++)
        {
            client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001 } });
            // The frames of both reads are searched together, since the notice may arrive before
            // this answer or after the landing.
            var frames = await AnsweredAsync(client);
            clock.Advance(TimeSpan.FromMilliseconds(StrikeLandsMs));
            // Moving the clock plays nothing by itself: the world must take a step after it for
            // the strike to land, and just then can a kill be told.
            await fixture.NextStepAsync();
            frames.AddRange(await AnsweredAsync(client));
            var counted = frames.FindIndex(frame => frame.Cmd == GameCommand.NoticeTasks);
            if (counted >= 0)
            {
                return frames[counted].Payload;
            }
        }

        throw new Xunit.Sdk.XunitException($"no kill counted after {MostStrikes} strikes");
    }

    private static (TaskStateEnum State, long Progress) StateOf(byte[] payload)
    {
        // Holds for a notice of one task with one step; with more of either it fails the test
        // instead of picking one.
        var task = Assert.Single(NoticeTasks.Parser.ParseFrom(payload).Data);
        return (task.State, task.Propgress.Single().CurProgress);
    }
}
