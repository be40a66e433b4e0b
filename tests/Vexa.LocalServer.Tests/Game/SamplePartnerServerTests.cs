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

        var pushes = await client.ReadUntilAsync(GameCommand.DBUpUserDatasReq,
            frame => DBUpUserDatasReq.Parser.ParseFrom(frame.Payload).DBList.Any(record => record.KeyName.StartsWith("partner:", StringComparison.Ordinal)));
        var record = DBUpUserDatasReq.Parser.ParseFrom(pushes[^1].Payload).DBList.Single(entry => entry.KeyName.StartsWith("partner:", StringComparison.Ordinal));
        var partner = PartnerMD.Parser.ParseFrom(record.MsgContent);
        Assert.Equal((SamplePartner.PartnerIndex, PartnerState.InBattle, fixture.Role.Pid), (partner.Index, partner.State, partner.PID));

        client.SendRpc(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = 70009 });
        client.SendRpc(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = SamplePartner.PartnerIndex });
        var answers = (await client.ReadUntilAsync(GameCommand.PartnerConcretizeRet,
                frame => PartnerConcretizeRet.Parser.ParseFrom(frame.Payload).Index == SamplePartner.PartnerIndex))
            .Where(frame => frame.Cmd == GameCommand.PartnerConcretizeRet).Select(frame => PartnerConcretizeRet.Parser.ParseFrom(frame.Payload)).ToList();

        Assert.Equal([(70009L, PartnerOperate.OpFailNoPar), (SamplePartner.PartnerIndex, PartnerOperate.OpOk)], answers.Select(a => (a.Index, a.Ret)));
        Assert.Equal(SamplePartner.FieldMilliseconds, answers[^1].End - answers[^1].Start);
    }

    [Fact]
    public async Task A_call_while_the_partner_is_on_the_field_is_refused_as_cooling_also_from_a_new_connection_until_it_leaves()
    {
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(clock: clock);
        var answers = new List<PartnerOperate>();
        using (var first = await fixture.EnterAsync())
        {
            answers.Add(await CallAsync(first));
            clock.Advance(TimeSpan.FromMilliseconds(SamplePartner.FieldMilliseconds / 2));
            answers.Add(await CallAsync(first));
        }

        using var second = await fixture.EnterAsync();
        answers.Add(await CallAsync(second));
        clock.Advance(TimeSpan.FromMilliseconds(SamplePartner.FieldMilliseconds / 2));
        answers.Add(await CallAsync(second));

        Assert.Equal([PartnerOperate.OpOk, PartnerOperate.OpFailInCoolDown, PartnerOperate.OpFailInCoolDown, PartnerOperate.OpOk], answers);
    }

    private static async Task<PartnerOperate> CallAsync(GameTestClient client)
    {
        client.SendRpc(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = SamplePartner.PartnerIndex });
        var frames = await client.ReadUntilAsync(GameCommand.PartnerConcretizeRet,
            frame => PartnerConcretizeRet.Parser.ParseFrom(frame.Payload).Index == SamplePartner.PartnerIndex);
        return PartnerConcretizeRet.Parser.ParseFrom(frames[^1].Payload).Ret;
    }
}
