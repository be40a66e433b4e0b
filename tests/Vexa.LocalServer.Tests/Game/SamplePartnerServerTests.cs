/*
 * Checks the sample partner both through a running server and directly in GameWorld and
 * FieldPartners. The server tests enter with a client, call the partner with PartnerConcretizeReq
 * and read the answers, cooldown notices or space messages that follow. Where time matters, a
 * ManualClock stands still until the test advances it, so results do not hang on real delays. The
 * last test needs no server and moves time on with fixed steps.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class SamplePartnerServerTests
{
    [Fact]
    public async Task Entry_pushes_the_sample_partner_in_battle_and_a_call_of_it_comes_onto_the_field_for_20_s()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        using var client = await fixture.EnterAsync();

        // Other user data goes out under the same command, so the wait looks into each push for a
        // record whose key starts with "partner:".
        var pushes = await client.ReadUntilAsync(GameCommand.DBUpUserDatasReq,
            frame => DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList.Any(record => record.KeyName.StartsWith("partner:", StringComparison.Ordinal)));
        var record = DBUpUserDatasReq.Parser.ParseFrom(pushes[^1].Payload).DBList.Single(entry => entry.KeyName.StartsWith("partner:", StringComparison.Ordinal));
        var partner = PartnerMD.Parser.ParseFrom(record.MsgContent);
        Assert.Equal((SamplePartner.PartnerIndex, PartnerState.InBattle, fixture.Role.Pid), (partner.Index, partner.State, partner.PID));

        // The unknown index goes first: waiting for the answer to the sample index then also
        // collects the refusal sent before it.
        client.SendRpc(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = 70009 });
        client.SendRpc(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = SamplePartner.PartnerIndex });
        var answers = (await client.ReadUntilAsync(GameCommand.PartnerConcretizeRet,
                frame => PartnerConcretizeRet.Parser.ParseFrom(frame.Payload).Index == SamplePartner.PartnerIndex))
            .Where(frame => frame.Cmd == GameCommand.PartnerConcretizeRet).Select(frame => PartnerConcretizeRet.Parser.ParseFrom(frame.Payload)).ToList();

        Assert.Equal([(70009L, PartnerOperate.OpFailNoPar), (SamplePartner.PartnerIndex, PartnerOperate.OpOk)], answers.Select(a => (a.Index, a.Ret)));
        Assert.Equal(SamplePartner.FieldMilliseconds, answers[^1].End - answers[^1].Start);
    }

    /// <summary>
    /// Half the field time passes between the first two calls and the other half after the
    /// reconnect. With 20 s in all, the calls fall at 0, 10, 10 and 20 s and give OK, cooling,
    /// cooling and OK, so a call at the very end time is already allowed.
    /// </summary>
    [Fact]
    public async Task A_call_while_the_partner_is_on_the_field_is_refused_as_cooling_also_from_a_new_connection_until_it_leaves()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        var answers = new List<PartnerOperate>();
        using (var first = await fixture.EnterAsync())
        {
            answers.Add((await CallAsync(first)).Ret);
            clock.Advance(TimeSpan.FromMilliseconds(SamplePartner.FieldMilliseconds / 2));
            answers.Add((await CallAsync(first)).Ret);
        }

        // The first connection is disposed by now, so the refusal shows that the cooling outlives
        // the connection that made the call.
        using var second = await fixture.EnterAsync();
        answers.Add((await CallAsync(second)).Ret);
        clock.Advance(TimeSpan.FromMilliseconds(SamplePartner.FieldMilliseconds / 2));
        answers.Add((await CallAsync(second)).Ret);

        Assert.Equal([PartnerOperate.OpOk, PartnerOperate.OpFailInCoolDown, PartnerOperate.OpFailInCoolDown, PartnerOperate.OpOk], answers);
    }

    [Fact]
    public async Task A_connection_that_comes_while_the_partner_is_on_the_field_sees_its_seat_and_skill_cool_until_it_leaves()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        PartnerConcretizeRet call;
        using (var first = await fixture.EnterAsync())
        {
            // Before any call neither a seat end time nor a skill cooldown is told, which gives
            // the later counts a baseline.
            Assert.Equal((0, 0), Counts(await PartnerCoolingAtEntryAsync(first)));
            call = await CallAsync(first);
        }

        // Five seconds into the stay the reconnecting client must get the original start and end,
        // not a span counted anew from its entry.
        clock.Advance(TimeSpan.FromSeconds(5));
        using (var back = await fixture.EnterAsync())
        {
            var (seatEnds, skillCooldowns) = await PartnerCoolingAtEntryAsync(back);
            Assert.Equal([call.End], seatEnds);
            Assert.Equal([(call.Start, call.End)], skillCooldowns);
        }

        // Adds the full field time to the 5 s already passed, well beyond the partner's end, so
        // the next entry is told nothing.
        clock.Advance(TimeSpan.FromMilliseconds(SamplePartner.FieldMilliseconds));
        using var later = await fixture.EnterAsync();
        Assert.Equal((0, 0), Counts(await PartnerCoolingAtEntryAsync(later)));

        static (int, int) Counts((List<long> SeatEnds, List<(long, long)> SkillCooldowns) told) => (told.SeatEnds.Count, told.SkillCooldowns.Count);
    }

    [Fact]
    public async Task A_called_partner_comes_into_the_space_beside_its_role_as_a_partner_the_role_owns()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();
        // The client reports ready and reads up to the message marked IsEnd, so the first view of
        // the space is complete before the partner is called.
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await client.ReadUntilAsync(GameCommand.AoiMsg, frame => AOIMsg.Parser.ParseFrom(frame.Payload).IsEnd);

        client.SendRpc(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = SamplePartner.PartnerIndex });
        var frames = await client.ReadUntilAsync(GameCommand.AoiMsg,
            frame => AOIMsg.Parser.ParseFrom(frame.Payload).EnterAOIs.Any(enter => enter.Prop.EntityType == "Partner"));
        var partner = AOIMsg.Parser.ParseFrom(frames[^1].Payload).EnterAOIs.Single(enter => enter.Prop.EntityType == "Partner").Prop.Prop.Prop;

        Assert.Equal(fixture.Role.Pid, partner.Single(prop => prop.Index == AttributeIndex.SummonHostID).Uint64Value);
        Assert.Equal((uint)SamplePartner.PartnerIndex, partner.Single(prop => prop.Index == AttributeIndex.Index).Uint32Value);
        // The position travels as a serialized message inside the property, so it needs a parse of
        // its own.
        var at = ProtoMsg.Vector3.Parser.ParseFrom(partner.Single(prop => prop.Index == AttributeIndex.Position).MsgValue);
        float apart = Ground.Distance(new System.Numerics.Vector3(at.X, at.Y, at.Z), SampleWorld.StartPosition);
        // The lower bound keeps the partner from standing on its host; the small addition to the
        // upper one absorbs float rounding.
        Assert.InRange(apart, 0.5f, FieldPartners.FollowDistance + 0.01f);
    }

    [Fact]
    public void A_partner_on_the_field_keeps_up_with_its_host_and_leaves_when_its_time_is_over()
    {
        const ulong host = 7;
        var world = new GameWorld();
        var partner = SamplePartner.OnField(host, new System.Numerics.Vector3(0, 0, 0));
        world.CallPartner(partner, SamplePartner.FieldMilliseconds / 1000f);
        var leftAt = new List<int>();
        // Steps of 0.1 s reach the 20 s stay at step 200. The ten further steps would reveal a
        // late or repeated leave, as the list must hold 200 alone.
        for (int step = 1; step <= 210; step++)
        {
            if (world.Step(0.1f).LeaveAOIs.Any(leave => leave.EntityID == partner.EntityId))
            {
                leftAt.Add(step);
            }
        }

        Assert.Equal([200], leftAt);

        var field = new FieldPartners();
        var walker = SamplePartner.OnField(host, new System.Numerics.Vector3(0, 0, 0));
        // A stay of 100 s is far longer than the 5 s simulated below, so the walker does not leave
        // during the chase.
        field.Call(walker, 100f);
        var far = new System.Numerics.Vector3(10, 0, 0);
        var changes = new AOIMsg();
        for (int step = 0; step < 50; step++)
        {
            // Another target stands first in the list and on the opposite side, so the walker
            // reaches the host only if it is picked by its id.
            field.Step(step * 0.1f, 0.1f, [new FightTarget(host + 1, new System.Numerics.Vector3(-10, 0, 0), 100), new FightTarget(host, far, 100)], changes);
        }

        // The walker must close in from 10 units away and halt at the follow distance, neither
        // short of it nor on top of the host.
        Assert.InRange(Ground.Distance(walker.Position, far), FieldPartners.FollowDistance - 0.01f, FieldPartners.FollowDistance + 0.01f);
        Assert.NotEmpty(changes.UpdateAOIs);
    }

    /// <summary>
    /// Sends one call and returns its answer; the index check skips answers for other partners.
    /// </summary>
    private static async Task<PartnerConcretizeRet> CallAsync(GameTestClient client)
    {
        client.SendRpc(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = SamplePartner.PartnerIndex });
        var frames = await client.ReadUntilAsync(GameCommand.PartnerConcretizeRet,
            frame => PartnerConcretizeRet.Parser.ParseFrom(frame.Payload).Index == SamplePartner.PartnerIndex);
        return PartnerConcretizeRet.Parser.ParseFrom(frames[^1].Payload);
    }

    /// <summary>
    /// What the server tells a connection of its partner's cooling as its space entry is served: the seat end times
    /// and the cooldowns (start, end) of the partner's skill.
    /// </summary>
    private static async Task<(List<long> SeatEnds, List<(long Start, long End)> SkillCooldowns)> PartnerCoolingAtEntryAsync(GameTestClient client)
    {
        var frames = await FramesAtEntryAsync(client);
        var seatEnds = frames.Where(frame => frame.Cmd == GameCommand.PartnerSwitchEndTimeNtf)
            .Select(frame => PartnerSwitchEndTimeNtf.Parser.ParseFrom(frame.Payload).EndTime).ToList();
        // Cooldown notices come wrapped in RpcMsg, so they are unpacked in two stages and then
        // narrowed to the partner's skill, since other skills may cool too.
        var skillCooldowns = frames.Where(frame => frame.Cmd == GameCommand.RpcMsg)
            .Select(frame => RpcMsg.Parser.ParseFrom(frame.Payload))
            .Where(rpc => rpc.MsgID == GameCommand.CDUpdateNotice)
            .Select(rpc => CDUpdateNotice.Parser.ParseFrom(rpc.MsgData).CDInfo)
            .Where(cooldown => cooldown.BattleSkillID == SamplePartner.SkillId)
            .Select(cooldown => (cooldown.StartCDTime, cooldown.EndCDTime)).ToList();
        return (seatEnds, skillCooldowns);
    }

    /// <summary>
    /// The heartbeat is sent right after the ready request, and its answer serves as an end mark:
    /// the frames before it are what the entry brought. Without it, a test expecting no cooldown
    /// could not tell when to stop reading.
    /// </summary>
    private static async Task<List<GameFrame>> FramesAtEntryAsync(GameTestClient client)
    {
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendFrame(GameCommand.HeartBeat, [1]);
        return await client.ReadUntilAsync(GameCommand.HeartBeat);
    }
}
