using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>The town's mines over the game connection: the role knows the gathering skills, and each finished gathering gives the mine's output.</summary>
public sealed class GatheringServerTests
{
    private const string SkillRecord = "userLifeSkills";

    [Theory]
    [InlineData(302, 40101L, 70001L)]
    [InlineData(304, 40102L, 70002L)]
    public async Task Each_finished_gathering_at_a_mine_puts_its_output_in_the_bag_and_tells_the_client(int index, long mine, long output)
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        var spot = fixture.Server.World.Resident(SampleWorld.SceneObjectId(index))!.Position;
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, spot.X + 1f, spot.Y, spot.Z);
        using var client = await fixture.EnterAsync();
        var entry = await client.ReadUntilAsync(GameCommand.TaskMD);
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        var gathered = new List<long>();
        for (int time = 0; time < 2; time++)
        {
            client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { MapID = SampleWorld.MapId, UID = SampleWorld.SceneObjectId(index), ObjID = mine, ObjType = ServiceObjEnum.ObjInteract });
            Assert.Equal(0, InterRet.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.InterRet))[^1].Payload).IsSuccess);
            clock.Advance(TimeSpan.FromSeconds(3));
            var frames = await client.ReadUntilAsync(GameCommand.TaskRewardNtf);
            gathered.AddRange(TaskRewardNtf.Parser.ParseFrom(frames[^1].Payload).Reward.Select(item => item.Index));
        }

        Assert.Equal([output, output], gathered);
        await fixture.NextStepAsync();
        Assert.Equal([(output, 2L)], fixture.Storage.Bag.Load(fixture.Role.Pid));
        var skills = entry.Where(frame => frame.Cmd == GameCommand.DBUpUserDatasReq)
            .SelectMany(frame => DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList)
            .Where(record => record.KeyName.StartsWith(SkillRecord + ":", StringComparison.Ordinal))
            .Select(record => LifeSkillUserDataMD.Parser.ParseFrom(record.MsgContent))
            .Select(record => (record.SkillId, record.SkillLevel));
        Assert.Equal([(101, 1), (102, 1)], skills);
    }
}
