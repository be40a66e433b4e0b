using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// The sample warrior's born skill over the game connection: its sweep 1002 needs the sweep's buff 9001 not to run and
/// puts it on the caster for 8 s, and the seeker 1004 needs one to three stacks of it.
/// </summary>
public sealed class SkillConditionServerTests
{
    private const int Sweep = 1002;
    private const int Seeker = 1004;

    [Fact]
    public async Task A_skill_is_cast_only_while_its_casters_buff_stacks_meet_its_conditions()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder }, clock: clock);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        var answers = new List<(int Skill, SKillEndType Answer)> { (Seeker, await client.CastAsync(Seeker, 200001)) };
        // The sweep is taken: its use reply and its buff come from two threads of the server, in either order, and both
        // are awaited together (a refused sweep sends neither, and the read fails when the server gives up the link).
        client.SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = Sweep, RuntimeID = 200002 } });
        bool used = false, buffed = false;
        await client.ReadUntilAsync(GameCommand.RpcMsg, frame =>
        {
            var rpc = RpcMsg.Parser.ParseFrom(frame.Payload);
            used |= rpc.MsgID == GameCommand.SkillUseRet && SkillUseRet.Parser.ParseFrom(rpc.MsgData).RuntimeID == 200002;
            buffed |= rpc.MsgID == GameCommand.BuffCreateRet;
            return used && buffed;
        });
        // Past the sweep's cooldown and inside its buff's time.
        clock.Advance(TimeSpan.FromSeconds(6));
        answers.Add((Sweep, await client.CastAsync(Sweep, 200003)));
        answers.Add((Seeker, await client.CastAsync(Seeker, 200004)));

        Assert.Equal([(Seeker, SKillEndType.SkillCondNotEnough), (Sweep, SKillEndType.SkillCondNotEnough), (Seeker, SKillEndType.Default)], answers);
    }
}
