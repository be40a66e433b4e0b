/*
 * Checks experience from its gain to its storage, against monster, brain and level tables that the
 * constructor writes into a temporary content folder. Two tests play over the game connection, one
 * by killing the wolf and one by handing in a task, and read the result from the property sync
 * that follows. The third calls RoleExperience directly and uses the server only for its storage
 * and role. The tables must be in place before a server starts or LevelNeeds reads them; xUnit
 * builds the class anew for each case, so no case sees another's folder.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>Kills and task rewards raise the role's experience, kept and synced; passing a level's need raises the level.</summary>
public sealed class ExperienceServerTests : IDisposable
{
    /// <summary>
    /// Bounds the strike loop, so a monster that never falls fails the test instead of hanging it.
    /// </summary>
    private const int MostStrikes = 30;

    // The sweep's stage lands 300 ms after its cast.
    private const int StrikeLandsMs = 400;

    // Monsters of the three kinds that stand still and never turn on a player, and levels 1 to 3 needing 100, 400 and 900.
    private const string Monsters = """
        [ { "ID": 30001, "MonType": 1, "Aiindex": 1, "ActiveSkills": [] },
          { "ID": 30002, "MonType": 2, "Aiindex": 1, "ActiveSkills": [] },
          { "ID": 30003, "MonType": 3, "Aiindex": 1, "ActiveSkills": [] } ]
        """;

    /// <summary>
    /// The three monsters share this brain: their Aiindex of 1 is its Id.
    /// </summary>
    private const string Brains = """[ { "Id": 1, "ScanEnemyRange": 0, "BestAttackRange": 0, "HomeRange": 0, "RunSpeed": 0 } ]""";

    /// <summary>
    /// Each need counts from the start of its own level and is no running total: 600 gained at
    /// level 1 pays 100, then 400, and leaves 100 in level 3.
    /// </summary>
    private const string Levels = """[ { "Id": 1, "Exp": 100 }, { "Id": 2, "Exp": 400 }, { "Id": 3, "Exp": 900 } ]""";

    private readonly SkillContent _content = new();

    /// <summary>
    /// Adds the tables to the folder that SkillContent has already made, before any test body runs.
    /// </summary>
    public ExperienceServerTests()
    {
        var tables = Path.Combine(_content.Path, "ConfigSources", "Tables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "Monster.json"), Monsters);
        File.WriteAllText(Path.Combine(tables, "AITemplate.json"), Brains);
        File.WriteAllText(Path.Combine(tables, "LevelExp.json"), Levels);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public async Task A_kill_raises_the_killers_experience_past_the_levels_need_into_the_next_level_and_a_new_entry_finds_both()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = _content.Path }, clock: clock);
        var nearWolf = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 2);
        // Saved before the connection is made, because the entry takes the role's place from
        // storage.
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, nearWolf.X, nearWolf.Y, nearWolf.Z);
        // Ten short of level 1's need, so that a single kill crosses it.
        fixture.Storage.Experience.Save(fixture.Role.Pid, 90);
        var client = await fixture.ConnectAsync();
        client.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        Assert.Equal((1, 90), LevelAndExperience(await client.ReadUntilAsync(GameCommand.UserMainDataNotify)));
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        // The wolf is a lackey: 20 more pass level 1's need of 100, and the 10 over carry into level 2.
        var grown = await StrikeUntilExperienceAsync(fixture, client, clock);
        // The comparison is ordered: the level comes before the experience, and both travel in one
        // sync. The experience is what remains after the level is paid: 90 + 20 - 100 = 10.
        Assert.Equal([(AttributeIndex.PlayerLevel, 2), (AttributeIndex.PlayerExp, 10)], grown.Prop.Prop.Select(prop => (prop.Index, prop.Int32Value)));
        Assert.Equal(fixture.Role.Pid, grown.EntityID);
        // Closed by hand rather than at the end of the test, so that the second entry has to find
        // the level and experience in storage. That entry also takes a newly issued token.
        client.Dispose();

        using var again = await fixture.ConnectAsync();
        again.SendVerify(fixture.Role.Pid, fixture.IssueToken());
        Assert.Equal((2, 10), LevelAndExperience(await again.ReadUntilAsync(GameCommand.UserMainDataNotify)));
    }

    [Fact]
    public async Task Handing_in_the_elders_talk_raises_the_experience_by_its_reward_and_puts_none_of_it_in_the_bag()
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = _content.Path });
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, 0, 0, 7);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.AcceptTaskReq, new AcceptTaskReq { ID = (int)SampleTasks.ElderTalk });
        // Waiting for the task notice makes sure the task is accepted before progress on it is
        // reported. The second wait does the same for the progress before the task is handed in.
        await client.ReadUntilAsync(GameCommand.NoticeTasks);
        var elder = fixture.Server.World.NpcPlace(SampleTasks.Elder)!.Position;
        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = elder.X + 1, Y = 0, Z = elder.Z }, Rot = 0 });
        client.SendRpc(GameCommand.TaskPropgressChange, new TaskPropgressChange { ID = (int)SampleTasks.ElderTalk, Evts = 1 });
        await client.ReadUntilAsync(GameCommand.NoticeTasks);

        client.SendRpc(GameCommand.SubmitTaskReq, new SubmitTaskReq { ID = (int)SampleTasks.ElderTalk });
        // The move above may bring property syncs of its own, so syncs without experience are read
        // past.
        var frames = await client.ReadUntilAsync(GameCommand.PropSyncList, frame => Experience(PropSyncList.Parser.ParseFrom(frame.Payload)) is not null);

        // The sync carries the new total and not the gain; they are equal here because the role
        // began with none.
        Assert.Equal(60, Experience(PropSyncList.Parser.ParseFrom(frames[^1].Payload)));
        // The frames end with the experience sync, so this also shows that one reward notice, and
        // no more, came ahead of it.
        var reward = TaskRewardNtf.Parser.ParseFrom(frames.Single(frame => frame.Cmd == GameCommand.TaskRewardNtf).Payload);
        Assert.Contains(reward.HideReward, item => (item.Index, item.Count) == (RoleExperience.Item, 60));
        // Reads the bag back from storage, where the experience item must have left no row
        // although the reward notice lists it.
        Assert.DoesNotContain(new RoleBag(fixture.Storage.Bag, fixture.Role.Pid).Whole()!.DBList.Select(model => ItemMD.Parser.ParseFrom(model.MsgContent).BaseID),
            item => item == RoleExperience.Item);
    }

    /// <summary>
    /// The second row meets the need exactly, 99 + 1 = 100, which is enough to rise and leaves 0.
    /// The third crosses two levels in one gain.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 50, 1, 50)]
    [InlineData(1, 99, 1, 2, 0)]
    [InlineData(1, 0, 600, 3, 100)]
    // The table's top level has no next level to rise to: what it gains stays with it.
    [InlineData(3, 800, 200, 3, 1000)]
    public async Task A_gain_passes_as_many_levels_as_it_covers_and_carries_the_rest(int level, long held, long gained, int newLevel, int newExperience)
    {
        await using var fixture = GameServerFixture.Start();
        fixture.Storage.Roles.SaveLevel(fixture.Role.Pid, level);
        fixture.Storage.Experience.Save(fixture.Role.Pid, held);
        // No client connects in this test: the object works on the fixture's storage, with the
        // needs read from the tables written above.
        var experience = new RoleExperience(fixture.Storage, LevelNeeds.Read(_content.Path, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance), fixture.Role.Pid);

        var sync = experience.Gain(gained)!;

        Assert.Equal(newExperience, Experience(sync));
        // The level is in the sync only when it changed, so the rows that stay on their level
        // expect it to be missing, not repeated.
        Assert.Equal(newLevel == level ? null : newLevel, sync.Prop.Prop.SingleOrDefault(prop => prop.Index == AttributeIndex.PlayerLevel)?.Int32Value);
        // By the time Gain returns, storage must already hold what the sync tells the client.
        Assert.Equal((newLevel, (long)newExperience), (fixture.Storage.Roles.Find(fixture.Role.Pid)!.Level, fixture.Storage.Experience.Load(fixture.Role.Pid)));
    }

    /// <summary>
    /// Null when the sync has no properties or none of them is the experience, which lets callers
    /// use it as a filter. SingleOrDefault throws if the experience is listed twice.
    /// </summary>
    private static int? Experience(PropSyncList sync) => sync.Prop?.Prop.SingleOrDefault(prop => prop.Index == AttributeIndex.PlayerExp)?.Int32Value;

    /// <summary>
    /// Expects the frames of a read that stopped at UserMainDataNotify, since it parses the last
    /// one.
    /// </summary>
    private static (int Level, int Experience) LevelAndExperience(List<GameFrame> frames)
    {
        var props = UserMainDataNotify.Parser.ParseFrom(frames[^1].Payload).Prop.Prop;
        return (props.Single(prop => prop.Index == AttributeIndex.PlayerLevel).Int32Value, props.Single(prop => prop.Index == AttributeIndex.PlayerExp).Int32Value);
    }

    // Strikes with the sweep until the role's experience is synced, as a player strikes until the monster falls; the
    // server's clock moves on to each strike's landing, which a later step plays.
    private static async Task<PropSyncList> StrikeUntilExperienceAsync(GameServerFixture fixture, GameTestClient client, ManualClock clock)
    {
        for (int strike = 0; strike < MostStrikes; strike++)
        {
            client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = 1001 } });
            // The time request serves as a fence: its answer shows that the cast sent before it
            // has been handled. Only then may the clock move, or the landing would be reckoned
            // from the later time.
            client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
            var frames = await client.ReadUntilAsync(GameCommand.ServerTimeRet);
            clock.Advance(TimeSpan.FromMilliseconds(StrikeLandsMs));
            await fixture.NextStepAsync();
            // A second fence, after the step that plays the landing, collects what that step sent
            // to the client.
            client.SendRpc(GameCommand.ServerTimeReq, new ServerTimeReq());
            frames.AddRange(await client.ReadUntilAsync(GameCommand.ServerTimeRet));
            // Both reads of this strike are searched, since the sync may have arrived in either.
            var grown = frames.Where(frame => frame.Cmd == GameCommand.PropSyncList).Select(frame => PropSyncList.Parser.ParseFrom(frame.Payload))
                .FirstOrDefault(sync => Experience(sync) is not null);
            if (grown is not null)
            {
                return grown;
            }
        }

        throw new Xunit.Sdk.XunitException($"no experience synced after {MostStrikes} strikes");
    }
}
