/*
 * Plays the game protocol against a running server through a test client and checks both the
 * frames that come back and what storage keeps. A connection verifies with a role id and token, is
 * answered with the entry notices up to EnterSpaceNtf, and then reports ready to get the space's
 * units, skills and chat. ReadUntilAsync returns the frames up to and including the awaited one,
 * so tests read the answer from the last frame and what led to it from the rest. To show that
 * something did not come, a test sends a heartbeat or time request and looks through the frames
 * before its answer. Storage that changes in the background is polled with Eventually.
 */
using System.Buffers.Binary;
using Google.Protobuf;
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class GameServerTests
{
    private static readonly ulong Gate = MirrorGateWalk.Gate;

    [Fact]
    public async Task A_verified_role_gets_the_entry_notices_in_order_and_then_the_living_town()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.ConnectAsync();
        client.SendVerify(fixture.Role.Pid, fixture.Token);

        var entry = await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        // The whole list is compared, so an extra notice or a changed order fails as well as a
        // missing one.
        Assert.Equal(
            [GameCommand.ClientVerifySucceedRet, GameCommand.MapPreloadNotice, GameCommand.UserMainDataNotify, GameCommand.EnterSpaceNtf],
            entry.Select(f => f.Cmd));
        // The role id is eight little-endian bytes that start after the payload's first byte, the
        // same offset at which Verify writes it.
        Assert.Equal(fixture.Role.Pid, BinaryPrimitives.ReadUInt64LittleEndian(entry[0].Payload.AsSpan(1)));
        Assert.Equal(SampleWorld.MapId, MapPreloadNotice.Parser.ParseFrom(entry[1].Payload).MapID);
        var user = UserMainDataNotify.Parser.ParseFrom(entry[2].Payload);
        Assert.Equal(fixture.Role.Pid, user.EntityID);
        Assert.Contains(user.Prop.Prop, p => p.Index == AttributeIndex.Job && p.Uint32Value == 101);
        var space = EnterSpaceNtf.Parser.ParseFrom(entry[3].Payload);
        Assert.Equal((SampleWorld.StartPosition.X, SampleWorld.StartPosition.Z), (space.StartPos.X, space.StartPos.Z));

        // The units are held back until the client reports ready. The read stops at the first
        // AoiMsg, so the end-of-load notice must have come before it.
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        var ready = await client.ReadUntilAsync(GameCommand.AoiMsg);
        Assert.Contains(ready, f => f.Cmd == GameCommand.SpaceLoadEndNtf);
        var seen = AOIMsg.Parser.ParseFrom(ready[^1].Payload);
        // IsEnd tells the full entry list from the changes that later steps send.
        Assert.True(seen.IsEnd);
        Assert.Equal(4, seen.EnterAOIs.Count(e => e.Prop.EntityType == "Monster"));
        Assert.Single(seen.EnterAOIs, e => e.Prop.EntityType == "Npc");
        var monster = seen.EnterAOIs.First(e => e.Prop.EntityType == "Monster").Prop;
        // A path needs at least two points to lead anywhere; the rest of the test checks that the
        // monster really follows it.
        var path = ArrayVector3.Parser.ParseFrom(monster.Prop.Prop.Single(p => p.Index == AttributeIndex.PathPoses).MsgValue);
        Assert.True(path.ArrayVector3_.Count >= 2);

        // A step's message may tell of other units only, so the read goes on until one names this
        // monster.
        var moved = await client.ReadUntilAsync(GameCommand.AoiMsg, f => AOIMsg.Parser.ParseFrom(f.Payload).UpdateAOIs.Any(u => u.Prop.EntityID == monster.EntityID));
        var update = AOIMsg.Parser.ParseFrom(moved[^1].Payload).UpdateAOIs.First(u => u.Prop.EntityID == monster.EntityID);
        var start = Vector3.Parser.ParseFrom(monster.Prop.Prop.Single(p => p.Index == AttributeIndex.Position).MsgValue);
        var now = Vector3.Parser.ParseFrom(update.Prop.Prop.Prop.Single(p => p.Index == AttributeIndex.Position).MsgValue);
        // The start is taken from the entry list and the later place from the update, so a monster
        // that is sent again without having moved fails here.
        Assert.NotEqual((start.X, start.Z), (now.X, now.Z));
    }

    // The space steps every millisecond here, so a step's moves would often reach a player ahead of its entry list
    // if the two could pass each other.
    [Fact]
    public async Task Each_entry_list_reaches_the_player_before_any_step_tells_it_of_the_units_on_it()
    {
        await using var fixture = GameServerFixture.Start(step: TimeSpan.FromMilliseconds(1));
        // A race shows only now and then, so the entry is repeated. Each round's client is closed
        // before the next one connects.
        for (int entry = 0; entry < 40; entry++)
        {
            using var client = await fixture.EnterAsync();
            client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
            var ready = await client.ReadUntilAsync(GameCommand.AoiMsg);
            // The read stopped at the first AoiMsg of the entry, so a step that overtook the list
            // would be caught here by its missing end mark.
            Assert.True(AOIMsg.Parser.ParseFrom(ready[^1].Payload).IsEnd, $"entry {entry}: a step's changes came before the entry list");
        }
    }

    [Fact]
    public async Task A_role_ready_in_the_space_gets_its_skill_layout_with_a_record_for_every_placed_job_skill()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        var frames = await client.ReadUntilAsync(GameCommand.AllSkillNotice);
        var notice = AllSkillNotice.Parser.ParseFrom(frames[^1].Payload);
        Assert.Equal([2, 3, 7], notice.Skillposlist.Select(p => p.PosID));
        // Each placed skill needs exactly one record: a missing one fails, and so does a
        // duplicate.
        Assert.All(notice.Skillposlist, position => Assert.Single(notice.Skilllist, skill => skill.SkillDBID == position.JobSkillID && skill.TalentID != 0));
    }

    // Each job of the sample content plays its own attack, skill and ultimate (on the controls' places 2, 3 and 7),
    // each with its talent, and enters with its own full health and mana.
    [Theory]
    [InlineData(101, 1001, 1002, 1003, 1000, 100)]
    [InlineData(201, 2001, 2002, 2003, 700, 200)]
    [InlineData(301, 3001, 3002, 3003, 850, 130)]
    public async Task Each_job_enters_with_its_own_skills_on_their_places_and_its_own_health_and_mana(
        int job, int attack, int skill, int ultimate, long health, int mana)
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        using var client = await fixture.ConnectAsync();
        // The new role sits on the fixture's account but needs a token of its own, since a token
        // is issued for an account and role together.
        var role = fixture.Storage.Roles.Create(fixture.Role.AccountId, 1, "Job" + job, 1, job, "", "")!;
        client.SendVerify(role.Pid, fixture.Storage.Tokens.IssueGameToken(role.AccountId, role.Pid, TimeSpan.FromMinutes(10)));
        var entry = await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        var user = UserMainDataNotify.Parser.ParseFrom(entry.Single(f => f.Cmd == GameCommand.UserMainDataNotify).Payload).Prop.Prop;
        // The full value and the current one are sent apart; both must match, so the role enters
        // unhurt and with all its mana.
        Assert.Equal((health, health), (user.Single(p => p.Index == AttributeIndex.TruthHp).Int64Value, user.Single(p => p.Index == AttributeIndex.CurHp).Int64Value));
        Assert.Equal((mana, mana), (user.Single(p => p.Index == AttributeIndex.TruthMP).Int32Value, user.Single(p => p.Index == AttributeIndex.CurMp).Int32Value));
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        var frames = await client.ReadUntilAsync(GameCommand.AllSkillNotice);
        var notice = AllSkillNotice.Parser.ParseFrom(frames[^1].Payload);
        Assert.Equal([(2, attack), (3, skill), (7, ultimate)], notice.Skillposlist.Select(p => (p.PosID, p.JobSkillID)));
        // The talent's id is built from the skill's, times ten plus one: skill 1001 has talent
        // 10011.
        Assert.All(notice.Skillposlist, position => Assert.Single(notice.Skilllist, listed => listed.SkillDBID == position.JobSkillID && listed.TalentID == position.JobSkillID * 10 + 1));
        // The server's own count of the role's health must agree with what the client was told.
        Assert.Equal(health, fixture.Server.Roles.Of(role.Pid).Vitals.FullHealth);
    }

    [Fact]
    public async Task A_role_ready_in_the_space_hears_the_sample_chat_and_its_own_messages_come_back_as_notices()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        // Stops at the first chat line that carries no extra data, so the list holds the lines up
        // to and including that one.
        var frames = await client.ReadUntilAsync(GameCommand.ChatMsgNotice, f => ChatMsgNotice.Parser.ParseFrom(f.Payload).SendData.Count == 0);
        var lines = frames.Where(f => f.Cmd == GameCommand.ChatMsgNotice).Select(f => ChatMsgNotice.Parser.ParseFrom(f.Payload)).ToList();
        // The first line carries the three kinds of extra together in one SendData entry, and
        // their order is checked.
        var kinds = ChatExtraInfos.Parser.ParseFrom(lines[0].SendData[0]).ChatExtraInfo.Select(entry => entry.EType);
        Assert.Equal([ChatExtraInfo.Types.EMsg.Equip, ChatExtraInfo.Types.EMsg.Location, ChatExtraInfo.Types.EMsg.TeamRecruit], kinds);
        // The sample's own lines are ordinary lines: no markup in a name or a text.
        Assert.All(lines, line => Assert.DoesNotContain('<', line.ChatName + line.Data));

        var extra = new ChatExtraInfos { ChatExtraInfo = { new ChatExtraInfo { EType = ChatExtraInfo.Types.EMsg.Emoji, EmojiID = 3 } } }.ToByteString();
        client.SendRpc(GameCommand.SendChatMsgReq, new SendChatMsgReq { ChatMsg = "hi [0]", Channel = ChatChannel.ChannelWorld, SendData = { extra } });
        // Sample lines may still be on their way, so the echo is picked out by its text.
        var echo = ChatMsgNotice.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ChatMsgNotice, f => ChatMsgNotice.Parser.ParseFrom(f.Payload).Data == "hi [0]"))[^1].Payload);

        // The request names neither the sender's id nor its name; the server fills both in from
        // the connection's role.
        Assert.Equal((fixture.Role.Pid, fixture.Role.NickName, ChatChannel.ChannelWorld), (echo.PID, echo.ChatName, echo.Channel));
        // The extra data must come back byte for byte.
        Assert.Equal(extra, Assert.Single(echo.SendData));
    }

    /// <summary>
    /// Of the three lines, an opened box removes one and a taken task another, so with both only 3
    /// - 1 - 1 = 1 is left.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 1)]
    public async Task The_guides_find_and_greeting_come_only_while_the_box_is_closed_and_the_elders_task_untaken(bool boxOpened, bool metElder, int count)
    {
        await using var fixture = GameServerFixture.Start();
        if (boxOpened)
        {
            // Recorded before the entry, because the lines are chosen when the role reports ready.
            // The assertion makes sure that the box was not counted as open already.
            Assert.True(fixture.Storage.OpenedBoxes.TryOpen(fixture.Role.Pid, SampleWorld.MapId, SampleChat.FoundBox));
        }

        if (metElder)
        {
            // A task that waits for its reward counts as taken too, so the greeting must stay away
            // although the reward has not been fetched.
            fixture.Storage.Tasks.Save(fixture.Role.Pid, new StoredTask(SampleTasks.ElderTalk, (int)TaskStateEnum.TaskStateGetReward, new Dictionary<int, long> { [1] = 1 }));
        }

        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        // The heartbeat is answered after the ready report, so by its answer the chat of this
        // entry has been read and the count is final.
        client.SendFrame(GameCommand.HeartBeat, [1]);
        var lines = (await client.ReadUntilAsync(GameCommand.HeartBeat))
            .Where(f => f.Cmd == GameCommand.ChatMsgNotice).Select(f => ChatMsgNotice.Parser.ParseFrom(f.Payload)).ToList();

        Assert.Equal(count, lines.Count);
        // The find is known by the word for a treasure chest in its text, the greeting by its key
        // in Data2.
        Assert.Equal(!boxOpened, lines.Any(line => line.Data.Contains("宝箱", StringComparison.Ordinal)));
        Assert.Equal(!metElder, lines.Any(line => line.Data2.Contains(SampleChat.GreetingKey)));
    }

    [Fact]
    public async Task A_move_comes_back_in_the_next_property_sync_and_is_kept_when_the_player_leaves()
    {
        await using var fixture = GameServerFixture.Start();
        // The block closes the client at its end, which is what makes the role leave.
        using (var client = await fixture.EnterAsync())
        {
            client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
            client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = 3, Y = 0, Z = -15 }, Rot = 90 });
            var frames = await client.ReadUntilAsync(GameCommand.PropSyncList);
            var sync = PropSyncList.Parser.ParseFrom(frames[^1].Payload);
            Assert.Equal((fixture.Role.Pid, "Player"), (sync.EntityID, sync.EntityType));
            var position = Vector3.Parser.ParseFrom(sync.Prop.Prop.Single(p => p.Index == AttributeIndex.Position).MsgValue);
            Assert.Equal((3f, -15f), (position.X, position.Z));
        }

        // The server notices the closed connection in its own time, so storage is polled before
        // the place is checked.
        var kept = await Eventually(() => fixture.Storage.Roles.Find(fixture.Role.Pid) is { MapId: SampleWorld.MapId } role ? role : null);
        Assert.Equal((3f, -15f), (kept.PosX, kept.PosZ));

        // The kept place must also be the one where the next entry starts, and not only a value in
        // storage.
        using var again = await fixture.ConnectAsync();
        again.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        var entry = await again.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        var start = EnterSpaceNtf.Parser.ParseFrom(entry[^1].Payload).StartPos;
        Assert.Equal((3f, -15f), (start.X, start.Z));
    }

    [Fact]
    public async Task A_move_is_kept_while_the_player_is_still_connected()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();

        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = 2, Y = 0, Z = -18 }, Rot = 90 });

        // The client stays open until the test ends, so this record cannot come from the role
        // leaving. The probe waits for the new X itself, since the save follows the move a moment
        // later.
        var kept = await Eventually(() => fixture.Storage.Roles.Find(fixture.Role.Pid) is { MapId: SampleWorld.MapId, PosX: 2f } role ? role : null);
        Assert.Equal((2f, 0f, -18f), (kept.PosX, kept.PosY, kept.PosZ));
    }

    /// <summary>
    /// Besides plainly distant places, the rows hold values that upset the arithmetic: 1e30 squared
    /// overflows a float to infinity, and a comparison with NaN is false, so a check that only asks
    /// whether the distance is too great would let it pass. The last row is finite and modest, but
    /// 31 m away, beyond the 15 m a player that stood still may cover.
    /// </summary>
    [Theory]
    [InlineData(10_000f, 0f, -20f)]
    [InlineData(1e30f, 0f, 0f)]
    [InlineData(3.4e38f, 3.4e38f, 3.4e38f)]
    [InlineData(0f, -5_000f, -20f)]
    [InlineData(float.NaN, 0f, -20f)]
    [InlineData(0f, float.PositiveInfinity, -20f)]
    [InlineData(31f, 0f, -20f)]
    public async Task A_move_the_player_could_not_make_is_refused_and_the_client_put_back(float x, float y, float z)
    {
        await using var fixture = GameServerFixture.Start();
        // The role enters where it was kept, on the road north of the start.
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, 0, 0, -20);
        using (var client = await fixture.EnterAsync())
        {
            client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = x, Y = y, Z = z } });

            // The answer carries the last accepted place, so the client can return to where the
            // server has the role.
            var back = ServerSetPosNTF.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ServerSetPosNtf))[^1].Payload);
            Assert.Equal(fixture.Role.Pid, back.GameEntityID);
            Assert.Equal((0f, 0f, -20f), (back.Pos.X, back.Pos.Y, back.Pos.Z));
        }

        // The refused place must not have reached storage when the role left.
        var kept = await Eventually(() => fixture.Storage.Roles.Find(fixture.Role.Pid) is { MapId: SampleWorld.MapId } role ? role : null);
        Assert.Equal((0f, 0f, -20f), (kept.PosX, kept.PosY, kept.PosZ));
    }

    [Fact]
    public async Task Steps_at_walking_pace_are_accepted_and_a_run_of_them_faster_than_the_allowance_is_not()
    {
        await using var fixture = GameServerFixture.Start();
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, 0, 0, -20);
        using var client = await fixture.EnterAsync();

        // Twenty 1.5 m steps sent at once: the allowance of a player that stood still (15 m) covers the first ten.
        for (var i = 1; i <= 20; i++)
        {
            client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = 0, Y = 0, Z = -20 + 1.5f * i } });
        }

        var back = ServerSetPosNTF.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ServerSetPosNtf))[^1].Payload);
        // The client is put back to the last accepted step. Ten steps use up the 15 m, but the
        // allowance refills while the messages are handled, so anything from step 9 (Z -6.5) to
        // step 14 (Z 1) is accepted.
        Assert.InRange(back.Pos.Z, -20f + 1.5f * 9, -20f + 1.5f * 14);
    }

    [Fact]
    public async Task A_connection_made_anew_at_once_does_not_fill_the_move_allowance_again()
    {
        // This clock moves only when told to, and the test never moves it, so no allowance can
        // come back between the two connections.
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, 0, 0, -20);
        // 14 m a connection: inside the allowance of a player that stood still (15 m), and past what is left of it after one.
        using (var first = await fixture.EnterAsync())
        {
            first.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = 0, Y = 0, Z = -6 } });
            first.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
            // The answer to the time request fences the move: had it been refused, the correction
            // would be among these frames. One metre of the allowance is left now.
            Assert.DoesNotContain(await first.ReadUntilAsync(GameCommand.ServerTimeRet), frame => frame.Cmd == GameCommand.ServerSetPosNtf);
        }

        // The second entry starts from storage, so it has to wait until the first move is saved
        // there.
        await Eventually(() => fixture.Storage.Roles.Find(fixture.Role.Pid) is { PosZ: -6 } role ? role : null);
        using var second = await fixture.EnterAsync();
        // Again 14 m, from Z -6 to 8. A fresh allowance would cover it, so a refusal shows that
        // what was used up stays with the role and not with the connection.
        second.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { Pos = new Vector3 { X = 0, Y = 0, Z = 8 } });

        var back = ServerSetPosNTF.Parser.ParseFrom((await second.ReadUntilAsync(GameCommand.ServerSetPosNtf))[^1].Payload);
        Assert.Equal((0f, -6f), (back.Pos.X, back.Pos.Z));
    }

    [Fact]
    public async Task A_cast_of_the_buff_skill_puts_the_sample_buff_on_the_caster_in_an_envelope_for_its_entity()
    {
        // Declared ahead of the server because using declarations are disposed in reverse: the
        // folder has to outlast the server that reads from it.
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1002, RuntimeID = 200001 } });
        // An RpcMsg wraps another message and names it in MsgID, so other envelopes are opened and
        // passed over until the buff's arrives.
        var envelope = RpcMsg.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.RpcMsg, frame => RpcMsg.Parser.ParseFrom(frame.Payload).MsgID == GameCommand.BuffCreateRet))[^1].Payload);

        Assert.Equal((fixture.Role.Pid, (uint)GameCommand.BuffCreateRet), (envelope.SrcEntityID, envelope.MsgID));
        var create = BuffCreateRet.Parser.ParseFrom(envelope.MsgData);
        // The owner stands in the inner message as well as on the envelope, and both must be the
        // caster.
        Assert.Equal((fixture.Role.Pid, SampleBuff.BuffId), (create.OwnerEntityID, create.BuffID));
    }

    [Fact]
    public async Task Heartbeats_the_clock_the_map_lines_and_a_line_switch_are_answered()
    {
        await using var fixture = GameServerFixture.Start();
        using var client = await fixture.EnterAsync();

        client.SendFrame(GameCommand.HeartBeat, [7]);
        var beat = (await client.ReadUntilAsync(GameCommand.HeartBeat))[^1];
        // The heartbeat's payload is sent back unchanged, which lets other tests tell one beat
        // from another.
        Assert.Equal([7], beat.Payload);

        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
        var time = ServerTimeRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ServerTimeRet))[^1].Payload);
        // The two readings around the request bound the server's time from both sides, so no
        // tolerance is needed.
        Assert.InRange(time.TimeStamp, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());

        client.SendRpc(GameCommand.MapLinesReq, new MapLinesReq { MapID = SampleWorld.MapId });
        var lines = MapLinesRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.MapLinesRet))[^1].Payload);
        Assert.Equal(SampleWorld.MapId, lines.MapID);
        Assert.Equal([2, 0, 1], lines.ServerLines.Select(line => line.LineID));
        Assert.Equal(SampleWorld.SpaceId, lines.ServerLines[2].SpaceID);

        client.SendRpc(GameCommand.MapChangeReq, new MapChangeReq { MapID = SampleWorld.MapId, Reason = ChangeReason.ChangeLine, ServerID = 3, SpaceID = 10003 });
        var changed = MapChangeRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.MapChangeRet))[^1].Payload);
        Assert.Equal((ChangeReason.ChangeLine, 3ul), (changed.Reason, changed.ServerID));
        Assert.True((int)changed.RetValue <= 10);
        var now = ServerMapLoadInfo.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.ServerMapLoadInfo))[^1].Payload);
        Assert.Equal((3ul, 2, 10003ul), (now.ServerID, now.LineID, now.SpaceID));
    }

    [Fact]
    public async Task The_player_is_marked_as_interacting_with_the_object_until_the_interaction_ends()
    {
        await using var fixture = GameServerFixture.Start();
        MirrorGateWalk.StandBy(fixture);
        using var client = await fixture.EnterAsync();
        // Returns the id the role is marked with, 0 once the mark is lifted, and null for syncs of
        // other entities or without the mark. Null and 0 must stay apart, because the read below
        // waits for the 0.
        ulong? Interacting(GameFrame frame)
        {
            var sync = PropSyncList.Parser.ParseFrom(frame.Payload);
            return sync.EntityID == fixture.Role.Pid && sync.Prop.Prop.FirstOrDefault(p => p.Index == AttributeIndex.InteractID) is { } prop ? prop.Uint64Value : null;
        }

        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        // This object is not the gate and must leave no mark; the exact list checked below would
        // show one.
        client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { UID = 77, ObjID = 12345, ObjType = ServiceObjEnum.ObjInteract });
        client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { UID = Gate, ObjID = SampleWorld.MirrorGate, ObjType = ServiceObjEnum.ObjInteract });
        var frames = await client.ReadUntilAsync(GameCommand.PropSyncList, f => Interacting(f) == 0);

        var marks = frames.Where(f => f.Cmd == GameCommand.PropSyncList).Select(Interacting).OfType<ulong>().ToList();
        // OfType drops the nulls, so only real marks are compared: set to the gate once, then
        // lifted once.
        Assert.Equal([Gate, 0ul], marks);
        // The frames end with the sync that lifts the mark, so the end of the interaction has to
        // stand somewhere before the last frame. FindIndex gives -1 if it never came.
        var ended = frames.FindIndex(f => f.Cmd == GameCommand.InterRet && InterRet.Parser.ParseFrom(f.Payload).State == curstate.End);
        Assert.True(ended >= 0 && ended < frames.Count - 1, "the mark was lifted before the interaction ended");
    }

    [Fact]
    public async Task A_finished_interaction_with_the_mirror_gate_asks_the_client_to_enter_the_sample_instance()
    {
        await using var fixture = GameServerFixture.Start();
        MirrorGateWalk.StandBy(fixture);
        using var client = await fixture.EnterAsync();

        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { UID = Gate, ObjID = SampleWorld.MirrorGate, ObjType = ServiceObjEnum.ObjInteract });
        // Other effects may be sent first, so the read waits for the one that asks for the
        // instance.
        var frames = await client.ReadUntilAsync(GameCommand.UserCurEffNotify, f => UserCurEffNotify.Parser.ParseFrom(f.Payload).EffectID == SampleEffects.EnterInstanceEffectId);

        var ended = frames.FindLastIndex(f => f.Cmd == GameCommand.InterRet && InterRet.Parser.ParseFrom(f.Payload).State == curstate.End);
        Assert.True(ended >= 0 && ended < frames.Count - 1, "the gate's effect came before the interaction ended");
        var effect = UserCurEffNotify.Parser.ParseFrom(frames[^1].Payload);
        // The map to enter travels as text in the effect's first argument, which is why the id is
        // formatted without regard to the machine's culture.
        Assert.Equal((fixture.Role.Pid, 6, MapLineHandler.InstanceMapId.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (effect.ObjID, effect.Data.Effecttype, effect.Data.Args1));
    }

    [Fact]
    public async Task Entering_the_sample_instance_as_a_mirror_moves_the_role_there_and_leaving_it_brings_the_role_back_to_the_town()
    {
        await using var fixture = GameServerFixture.Start();
        MirrorGateWalk.StandBy(fixture);
        using var client = await fixture.EnterAsync();
        await MirrorGateWalk.PassAsync(client);

        // Neither a map without an instance nor the instance asked for as a plain scene is served.
        client.SendRpc(GameCommand.MapChangeReq, new MapChangeReq { MapID = SampleWorld.MapId, Reason = ChangeReason.Instance, SpType = SpaceType.SpaceMirror });
        client.SendRpc(GameCommand.MapChangeReq, new MapChangeReq { MapID = MapLineHandler.InstanceMapId, Reason = ChangeReason.Instance, SpType = SpaceType.SpaceScene });
        // The three requests go out without waiting, and only this one is served. Its entry ends
        // the read, so any answer to the two before it would be among the same frames.
        client.SendRpc(GameCommand.MapChangeReq, new MapChangeReq { MapID = MapLineHandler.InstanceMapId, Reason = ChangeReason.Instance, SpType = SpaceType.SpaceMirror });
        var entered = await client.ReadUntilAsync(GameCommand.EnterSpaceNtf);
        var changes = entered.Where(f => f.Cmd == GameCommand.MapChangeRet).Select(f => MapChangeRet.Parser.ParseFrom(f.Payload)).ToList();
        // A refused request gets no answer at all, so a single MapChangeRet is expected.
        var change = Assert.Single(changes);
        Assert.Equal((MapChangeRet.Types.ChangeRet.OkCommon, MapLineHandler.InstanceMapId, ChangeReason.Instance), (change.RetValue, change.MapID, change.Reason));
        var preload = MapPreloadNotice.Parser.ParseFrom(entered.Last(f => f.Cmd == GameCommand.MapPreloadNotice).Payload);
        // The preload notice and the entry both name the map and the kind of space, and must agree
        // on the mirror.
        Assert.Equal((MapLineHandler.InstanceMapId, SpaceType.SpaceMirror), (preload.MapID, preload.SpType));
        var inside = EnterSpaceNtf.Parser.ParseFrom(entered[^1].Payload);
        Assert.Equal((MapLineHandler.InstanceMapId, SpaceType.SpaceMirror), (inside.MapID, inside.SpType));

        client.SendRpc(GameCommand.LeaveInstanceReq, new LeaveInstanceReq());
        var back = EnterSpaceNtf.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.EnterSpaceNtf))[^1].Payload);
        Assert.Equal((SampleWorld.MapId, SpaceType.SpaceScene), (back.MapID, back.SpType));
        Assert.Equal((SampleWorld.StartPosition.X, SampleWorld.StartPosition.Z), (back.StartPos.X, back.StartPos.Z));
    }

    [Fact]
    public async Task The_sample_chat_greets_the_role_at_its_first_space_entry_only()
    {
        await using var fixture = GameServerFixture.Start();
        MirrorGateWalk.StandBy(fixture);
        using var client = await fixture.EnterAsync();
        // These frames hold the chat of the first entry. Without it, silence later would prove
        // nothing.
        var first = await MirrorGateWalk.PassAsync(client);

        client.SendRpc(GameCommand.MapChangeReq, new MapChangeReq { MapID = MapLineHandler.InstanceMapId, Reason = ChangeReason.Instance, SpType = SpaceType.SpaceMirror });
        // Ready is reported twice, in the instance and again back in the town, so that both
        // entries have their chance to bring chat.
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.LeaveInstanceReq, new LeaveInstanceReq());
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendFrame(GameCommand.HeartBeat, [2]);
        // Waits for the beat with this payload, so the answer to another heartbeat cannot end the
        // read too early.
        var again = await client.ReadUntilAsync(GameCommand.HeartBeat, f => f.Payload.SequenceEqual(new byte[] { 2 }));

        Assert.Contains(first, f => f.Cmd == GameCommand.ChatMsgNotice);
        // Two finished loads show that both entries really took place before the absence of chat
        // is judged.
        Assert.Equal(2, again.Count(f => f.Cmd == GameCommand.SpaceLoadEndNtf));
        Assert.DoesNotContain(again, f => f.Cmd == GameCommand.ChatMsgNotice);
    }

    [Fact]
    public async Task A_second_verify_of_the_role_runs_the_entry_again_and_tells_the_first_connection_it_was_replaced()
    {
        await using var fixture = GameServerFixture.Start();
        using var first = await fixture.EnterAsync();
        // The first connection is still open here and plays the same role, so this entry has to
        // push it out.
        using var second = await fixture.EnterAsync();

        var rest = new List<ushort>();
        // ReadAsync gives null once the server has closed the connection, so the loop ends only if
        // the first client is dropped as well as told.
        while (await first.ReadAsync() is { } frame)
        {
            rest.Add(frame.Cmd);
        }

        // The notice has to be the last frame; anything sent after it would go to a connection
        // that no longer plays the role.
        Assert.Equal(GameCommand.UserDuplicateLoginNotify, rest[^1]);
    }

    [Fact]
    public async Task A_game_token_lets_in_one_connection_at_a_time_and_only_the_latest_choice_counts()
    {
        await using var fixture = GameServerFixture.Start();
        var older = fixture.Token;
        // Issuing this token makes the fixture's first one out of date, although nobody has used
        // that one yet.
        var latest = fixture.IssueToken();
        using (var entered = await fixture.ConnectAsync())
        {
            entered.SendVerify(fixture.Role.Pid, latest);
            await entered.ReadUntilAsync(GameCommand.EnterSpaceNtf);

            // The two are turned away for different reasons: the latest is in use by the open
            // connection, and the older was replaced by a newer choice.
            foreach (var refused in new[] { latest, older })
            {
                using var again = await fixture.ConnectAsync();
                again.SendVerify(fixture.Role.Pid, refused);
                var frames = new List<ushort>();
                while (await again.ReadAsync() is { } frame)
                {
                    frames.Add(frame.Cmd);
                }

                // The failure is the only frame before the server closes the connection.
                Assert.Equal([GameCommand.ClientVerifyFailedRet], frames);
            }

            // The refused attempts must not have disturbed the connection that holds the token.
            entered.SendFrame(GameCommand.HeartBeat, [3]);
            Assert.NotEmpty(await entered.ReadUntilAsync(GameCommand.HeartBeat));
        }

        // Once its connection has ended the token lets the client reconnect.
        Assert.True(await ReconnectsWith(fixture, latest));
    }

    [Fact]
    public async Task A_connection_that_verifies_anew_lets_go_of_the_token_it_entered_with()
    {
        await using var fixture = GameServerFixture.Start();
        // A second account with its own role, so that the next verify on the same connection
        // changes who is played there.
        var other = fixture.Storage.Accounts.FindOrCreate(Vexa.LocalServer.Storage.AccountStore.DeveloperLogin, "other", true);
        var otherRole = fixture.Storage.Roles.Create(other.Id, 1, "Other", 1, 101, "", "")!;
        var first = fixture.Token;
        using var connection = await fixture.ConnectAsync();
        connection.SendVerify(fixture.Role.Pid, first);
        await connection.ReadUntilAsync(GameCommand.EnterSpaceNtf);

        connection.SendVerify(otherRole.Pid, fixture.Storage.Tokens.IssueGameToken(other.Id, otherRole.Pid, TimeSpan.FromMinutes(10)));
        await connection.ReadUntilAsync(GameCommand.EnterSpaceNtf);

        // The first role is no longer played on that connection, so its token lets a new one in.
        Assert.True(await ReconnectsWith(fixture, first));
        // Letting the first role back in must not end this connection, which plays the other role
        // now.
        connection.SendFrame(GameCommand.HeartBeat, [3]);
        Assert.NotEmpty(await connection.ReadUntilAsync(GameCommand.HeartBeat));
    }

    // The server frees a token once the session that used it has ended, a moment after its client closed.
    private static async Task<bool> ReconnectsWith(GameServerFixture fixture, string token)
    {
        // A refused try ends when the server closes it, and the next follows 20 ms later. The
        // pauses of 100 tries add up to 2 seconds before the answer is false.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            using var client = await fixture.ConnectAsync();
            client.SendVerify(fixture.Role.Pid, token);
            while (await client.ReadAsync() is { } frame)
            {
                if (frame.Cmd == GameCommand.EnterSpaceNtf)
                {
                    return true;
                }
            }

            await Task.Delay(20);
        }

        return false;
    }

    [Theory]
    [InlineData("wrong token", "wrong or expired game token")]
    [InlineData("unknown role", "unknown role")]
    [InlineData("length too large", "frame length")]
    [InlineData("length too small", "frame length")]
    public async Task A_refused_connection_is_logged_and_closed_while_others_are_served(string kind, string logged)
    {
        await using var fixture = GameServerFixture.Start();
        using var other = await fixture.EnterAsync();
        using var bad = await fixture.ConnectAsync();

        // The last two arms send a bare header: four little-endian bytes of length, then two of
        // command. Their lengths are 16,777,215 and 1, one above and one below what the server
        // takes.
        bad.SendRaw(kind switch
        {
            "wrong token" => Verify(fixture.Role.Pid, "not-the-token"),
            "unknown role" => Verify(fixture.Role.Pid + 1000, fixture.Token),
            "length too large" => [0xFF, 0xFF, 0xFF, 0, 1, 0],
            _ => [1, 0, 0, 0, 1, 0],
        });
        var frames = new List<ushort>();
        // Runs until the server closes the connection, so a refusal that left it open would keep
        // the test waiting.
        while (await bad.ReadAsync() is { } frame)
        {
            frames.Add(frame.Cmd);
        }

        Assert.DoesNotContain(GameCommand.ClientVerifySucceedRet, frames);
        Assert.Contains(fixture.Logs.Lines, line => line.Contains(logged, StringComparison.Ordinal));
        // The unknown-role case sends this very token, so the log line about the refusal must not
        // repeat it.
        Assert.DoesNotContain(fixture.Logs.Lines, line => line.Contains(fixture.Token, StringComparison.Ordinal));
        // The role that entered earlier must still be answered after the other connection was
        // refused.
        other.SendFrame(GameCommand.HeartBeat, [1]);
        Assert.NotEmpty(await other.ReadUntilAsync(GameCommand.HeartBeat));
    }

    // The role comes back to the town a step from the mirror gate, within reach of it.
    [Theory]
    [InlineData("model_id", 5_000_000_000L)]
    [InlineData("job_id", 5_000_000_000L)]
    [InlineData("level", 5_000_000_000L)]
    [InlineData("level", -5_000_000_000L)]
    [InlineData("map_id", 5_000_000_000L)]
    public async Task A_role_whose_number_another_program_wrote_beyond_its_range_still_enters_the_world(string column, long written)
    {
        await using var fixture = GameServerFixture.Start();
        using (var connection = fixture.Storage.Database.Open())
        using (var command = connection.CreateCommand())
        {
            // A column name cannot be an SQL parameter, so it is joined in from the rows above,
            // while the values are bound. Five billion fits the database's 64-bit integer but
            // neither a 32-bit int (to 2,147,483,647) nor a uint (to 4,294,967,295).
            command.CommandText = "UPDATE roles SET " + column + " = $value WHERE pid = $pid";
            command.Parameters.AddWithValue("$value", written);
            command.Parameters.AddWithValue("$pid", (long)fixture.Role.Pid);
            // One changed row proves that the value was written; otherwise the role would enter
            // with its ordinary numbers and the test would show nothing.
            Assert.Equal(1, command.ExecuteNonQuery());
        }

        // Enters after the write, so that the role is loaded with the number that is out of range.
        using var client = await fixture.EnterAsync();
        await client.ReadUntilAsync(GameCommand.TaskMD);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        var ready = await client.ReadUntilAsync(GameCommand.SpaceLoadEndNtf);

        Assert.Contains(ready, frame => frame.Cmd == GameCommand.SpaceLoadEndNtf);
    }

    /// <summary>
    /// Builds the verify request by hand, so that a test can send a wrong role or token. Byte 0
    /// stays zero, the role id fills bytes 1 to 8, the token's length bytes 9 and 10, the token
    /// follows from byte 11, and one zero byte closes the record: a token of 13 bytes makes a
    /// record of 25.
    /// </summary>
    private static byte[] Verify(ulong roleId, string token)
    {
        var tokenBytes = System.Text.Encoding.UTF8.GetBytes(token);
        var record = new byte[12 + tokenBytes.Length];
        BinaryPrimitives.WriteUInt64LittleEndian(record.AsSpan(1), roleId);
        BinaryPrimitives.WriteUInt16LittleEndian(record.AsSpan(9), (ushort)tokenBytes.Length);
        tokenBytes.CopyTo(record, 11);
        return GameFrameCodec.Encode(GameCommand.ClientVerifyReq, record);
    }

    /// <summary>
    /// Polls until the probe returns something other than null, which stands for "not yet"; the
    /// class constraint keeps that meaning clear. The pauses alone add up to 5 seconds before it
    /// gives up and fails the test.
    /// </summary>
    private static async Task<T> Eventually<T>(Func<T?> probe)
        where T : class
    {
        for (var i = 0; i < 500; i++)
        {
            if (probe() is { } value)
            {
                return value;
            }

            await Task.Delay(10);
        }

        throw new Xunit.Sdk.XunitException("the condition never held");
    }
}
