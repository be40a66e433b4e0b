/*
 * Plays the opening of a box against a manual clock: the request is answered when the opening
 * begins, and the reward follows once the clock has moved on and the world has taken a step.
 * StandBy sets the stored position of the role and so must run before the role enters. The outcome
 * is read from the frames, from the stored currencies, bag and opened boxes, and from the log. The
 * refusals and interruptions also move the clock on, so that a reward given wrongly would have had
 * time to show.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// The town's treasure box over the game connection: opened once it gives its reward and tells the client so, it is
/// hidden from the role by the scene record from then on, in the town and in the instance that mirrors it, also after a
/// reconnect, and it cannot be opened again.
/// </summary>
public sealed class TreasureBoxServerTests
{
    /// <summary>
    /// The box is named by two numbers: this object id, under which its opening is stored and
    /// hidden, and the index below, from which its id in the scene is made. A request carries both,
    /// and they must belong together.
    /// </summary>
    private const long Box = 40001;
    private const int BoxIndex = 301;
    private const string SceneRecord = "userSceneLogicData";

    // The town's box, once opened, is hidden on the town's map and on the instance's, which holds the town's objects.
    private static readonly List<(int Map, int Box)> HiddenInTownAndInstance = [(SampleWorld.MapId, (int)Box), (MapLineHandler.InstanceMapId, (int)Box)];

    [Fact]
    public async Task An_opened_box_rewards_once_and_stays_hidden_and_shut_for_the_role_after_a_reconnect()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        StandBy(fixture, 0, 2);
        using var first = await fixture.EnterAsync();
        var entry = await first.ReadUntilAsync(GameCommand.TaskMD);
        // A role that opened nothing is sent the record all the same: the client hides the box until it comes.
        Assert.Empty(Hidden(entry));

        first.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        first.SendRpc(GameCommand.LobbyServiceReq, Open());
        // The answer must be in before the clock moves. Otherwise the opening could begin at the
        // later time and, with the clock standing still again, would not end.
        await first.ReadUntilAsync(GameCommand.InterRet);
        clock.Advance(TimeSpan.FromSeconds(3));
        // The reward's items are pushed with the same command, so the wait goes on until a push
        // holds the scene record; the reward is among the frames before it.
        var opened = await first.ReadUntilAsync(GameCommand.DBUpUserDatasReq, IsSceneRecord);

        var reward = TaskRewardNtf.Parser.ParseFrom(opened.Single(frame => frame.Cmd == GameCommand.TaskRewardNtf).Payload);
        Assert.Equal([(50001L, 2L), (1L, 200L)], reward.Reward.Select(item => (item.Index, item.Count)));
        Assert.Equal(HiddenInTownAndInstance, Hidden(opened));
        Assert.Equal([(1L, 200L)], fixture.Storage.Currencies.Load(fixture.Role.Pid));
        Assert.Equal([(50001L, 2L)], fixture.Storage.Bag.Load(fixture.Role.Pid));

        first.SendRpc(GameCommand.LobbyServiceReq, Open());
        var again = InterRet.Parser.ParseFrom((await first.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);
        // Gives a second opening the time it would need. The bag and gold compared after the
        // reconnect would then show 4 and 400 instead of 2 and 200.
        clock.Advance(TimeSpan.FromSeconds(3));
        await fixture.NextStepAsync();
        Assert.Equal((RoleBoxes.AlreadyOpened, curstate.Waiting), (again.IsSuccess, again.State));

        // Enters while the first connection is still undisposed, and the same role is served again
        // from what was stored.
        using var second = await fixture.EnterAsync();
        var back = await second.ReadUntilAsync(GameCommand.TaskMD);
        Assert.Equal(HiddenInTownAndInstance, Hidden(back));
        Assert.Equal([(50001L, 2L)], fixture.Storage.Bag.Load(fixture.Role.Pid));
        Assert.Equal([(1L, 200L)], fixture.Storage.Currencies.Load(fixture.Role.Pid));
    }

    /// <summary>
    /// The rows give metres east and north of the box, the index asked for and the expected answer,
    /// where 0 means that the opening began. The map's entry lies about 36.5 m off, from 6 and 36.
    /// </summary>
    [Theory]
    // Where the client offers the box, at its trigger range, it opens.
    [InlineData(2.5f, 0f, BoxIndex, 0)]
    // Across the square, or from the map's entry, it does not.
    [InlineData(6f, 0f, BoxIndex, InteractionHandler.OutOfReach)]
    [InlineData(6f, -36f, BoxIndex, InteractionHandler.OutOfReach)]
    // Neither does a box asked for under the id of another object, however near the player stands to the box.
    [InlineData(0f, 1f, 302, InteractionHandler.UnknownObject)]
    public async Task A_box_opens_only_for_a_player_within_reach_that_names_it_by_its_own_id(float east, float north, int index, int expected)
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        StandBy(fixture, east, north);
        using var client = await fixture.EnterAsync();
        await client.ReadUntilAsync(GameCommand.TaskMD);

        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.LobbyServiceReq, Open(index));
        var answer = InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);
        clock.Advance(TimeSpan.FromSeconds(3));
        await fixture.NextStepAsync();
        await fixture.NextStepAsync();

        Assert.Equal(expected, answer.IsSuccess);
        // The answer and the reward must agree: 0 goes with gold and items in storage, and a
        // refusal with neither.
        Assert.Equal(expected == 0 ? [(1L, 200L)] : [], fixture.Storage.Currencies.Load(fixture.Role.Pid));
        Assert.Equal(expected == 0 ? [(50001L, 2L)] : [], fixture.Storage.Bag.Load(fixture.Role.Pid));
        string refusal = "interaction with object " + SampleWorld.SceneObjectId(index) + " (" + Box + ") refused";
        // The expected line is bound to the reach: it must be there when the player is too far off
        // and must be missing in the other cases, the unknown object included.
        Assert.Equal(expected == InteractionHandler.OutOfReach, fixture.Logs.Lines.Any(line => line.Contains(refusal, StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_box_opened_by_one_role_rewards_no_other_role_that_verifies_on_the_same_connection_meanwhile()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        StandBy(fixture, 0, 2);
        // A second role of the same account, so one connection can verify as either.
        var other = fixture.Storage.Roles.Create(fixture.Role.AccountId, 1, "Faraway", 1, 101, "", "")!;
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.LobbyServiceReq, Open());
        var begun = InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);

        // The other role stands at the map's entry, far from the box.
        client.SendVerify(other.Pid, fixture.Storage.Tokens.IssueGameToken(other.AccountId, other.Pid, TimeSpan.FromMinutes(10)));
        await client.ReadUntilAsync(GameCommand.TaskMD);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        // Waits until the other role has loaded into the map, so that it is the one present when
        // the opening's time runs out.
        await client.ReadUntilAsync(GameCommand.SpaceLoadEndNtf);
        clock.Advance(TimeSpan.FromSeconds(3));
        await fixture.NextStepAsync();
        await fixture.NextStepAsync();

        // Without this check the test would also pass if the box had not begun to open at all.
        Assert.Equal(0, begun.IsSuccess);
        Assert.Empty(fixture.Storage.Currencies.Load(other.Pid));
        Assert.Empty(fixture.Storage.Bag.Load(other.Pid));
        Assert.Empty(fixture.Storage.OpenedBoxes.Load(other.Pid));
    }

    [Fact]
    public async Task A_dead_role_opens_no_box_whether_it_dies_while_it_opens_or_asks_dead()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        StandBy(fixture, 0, 2);
        using var client = await fixture.EnterAsync();
        await client.ReadUntilAsync(GameCommand.TaskMD);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        var vitals = fixture.Server.Roles.Of(fixture.Role.Pid).Vitals;

        client.SendRpc(GameCommand.LobbyServiceReq, Open());
        var begun = InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);
        // Harm equal to the full health kills the role at once. It is done on the server's own
        // vitals, between the start of the opening and its end.
        vitals.Hurt(PlayerVitals.DefaultFullHealth);
        clock.Advance(TimeSpan.FromSeconds(3));
        // The same command brings the second answer, now with the state Break: the opening was
        // ended and not completed.
        var ended = InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);

        // The role is still dead here, so this request is refused at the start, where the one
        // before was broken off midway.
        client.SendRpc(GameCommand.LobbyServiceReq, Open());
        var refused = InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload);
        clock.Advance(TimeSpan.FromSeconds(3));
        await fixture.NextStepAsync();
        await fixture.NextStepAsync();

        Assert.Equal((0, curstate.Break, InteractionHandler.PlayerDead), (begun.IsSuccess, ended.State, refused.IsSuccess));
        Assert.Empty(fixture.Storage.Currencies.Load(fixture.Role.Pid));
        Assert.Empty(fixture.Storage.Bag.Load(fixture.Role.Pid));
        Assert.Empty(fixture.Storage.OpenedBoxes.Load(fixture.Role.Pid));
    }

    [Theory]
    [InlineData(5_000_000_000L)]
    [InlineData(-5_000_000_000L)]
    public async Task A_box_row_another_program_wrote_beyond_a_maps_range_is_passed_over_and_the_role_still_enters(long map)
    {
        await using var fixture = GameServerFixture.Start();
        // A proper row beside the bad one: the role must still find this box hidden, so the bad
        // row may not spoil the rest.
        Assert.True(fixture.Storage.OpenedBoxes.TryOpen(fixture.Role.Pid, SampleWorld.MapId, Box));
        using (var connection = fixture.Storage.Database.Open())
        using (var command = connection.CreateCommand())
        {
            // Written by plain SQL because a map id such as 5,000,000,000 lies beyond an int,
            // whose highest value is 2,147,483,647. The negative case goes below the lowest.
            command.CommandText = "INSERT INTO role_opened_boxes (pid, map_id, box_id) VALUES ($pid, $map, 40001)";
            command.Parameters.AddWithValue("$pid", (long)fixture.Role.Pid);
            command.Parameters.AddWithValue("$map", map);
            command.ExecuteNonQuery();
        }

        using var client = await fixture.EnterAsync();
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);

        Assert.Equal(HiddenInTownAndInstance, Hidden(entry));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("box row at map " + map + " out of range, passed over", StringComparison.Ordinal));
    }

    // The role comes back to the town that far east and north of the box.
    private static void StandBy(GameServerFixture fixture, float east, float north)
    {
        // Taken from the running world, so the server must be started first. The offsets go along
        // X and Z, and the height stays that of the box.
        var box = fixture.Server.World.Resident(SampleWorld.SceneObjectId(BoxIndex))!.Position;
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, box.X + east, box.Y, box.Z + north);
    }

    private static LobbyServiceReq Open(int index = BoxIndex) =>
        new() { MapID = SampleWorld.MapId, UID = SampleWorld.SceneObjectId(index), ObjID = Box, ObjType = ServiceObjEnum.ObjInteract };

    /// <summary>
    /// Parses the payload without looking at the command, so it must be given record pushes alone;
    /// Hidden checks the command first for that reason.
    /// </summary>
    private static bool IsSceneRecord(GameFrame frame) =>
        DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList.Any(record => record.KeyName == SceneRecord);

    // The boxes the last scene record among the frames hides, by map; it must carry its show-and-hide part.
    private static List<(int Map, int Box)> Hidden(List<GameFrame> frames)
    {
        // The last record counts, as a later one replaces what an earlier one said. Last throws if
        // there is none.
        var push = frames.Last(frame => frame.Cmd == GameCommand.DBUpUserDatasReq && IsSceneRecord(frame));
        var record = UserSceneLogicDataMD.Parser.ParseFrom(DBUpUserDatasReq.Parser.ParseFrom(push.Payload).DBList.Single(r => r.KeyName == SceneRecord).MsgContent);
        Assert.NotNull(record.ShowHideData);
        // Entries whose value is false are left out, since they stand for boxes that are listed
        // but not hidden.
        return [.. record.ShowHideData.MapInterHideData.SelectMany(map => map.Value.HideMap.Where(box => box.Value).Select(box => (map.Key, box.Key)))];
    }
}
