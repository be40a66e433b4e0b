/*
 * Races a request on one connection against the same role's verification on another, over many
 * rounds, because the overlap depends on timing. Each round's winner becomes the connection that
 * loses the next round, and the server's log is checked once at the end.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A connection whose role another connection takes over while it is in the middle of a request.</summary>
public sealed class TakenOverEntryTests
{
    private const int Rounds = 150;

    [Theory]
    [InlineData("ready")]
    [InlineData("partner")]
    public async Task A_request_under_way_when_the_role_is_taken_over_ends_quietly(string request)
    {
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = RepositoryContent.Folder });
        var current = await fixture.EnterAsync();
        for (int round = 0; round < Rounds; round++)
        {
            var frame = request == "ready"
                ? GameTestClient.RpcFrame(GameCommand.ClientInsReadyReq, new ClientInsReadyReq())
                : GameTestClient.RpcFrame(GameCommand.PartnerConcretizeReq, new PartnerConcretizeReq { Index = SamplePartner.PartnerIndex });
            // The second connection and both frames are made ready before either is sent, so that
            // the two sends follow directly on one another.
            var next = await fixture.ConnectAsync();
            var verify = GameTestClient.VerifyFrame(fixture.Role.Pid, fixture.IssueToken());
            current.SendRaw(frame);
            next.SendRaw(verify);
            await next.ReadUntilAsync(GameCommand.EnterSpaceNtf);
            // Reading to null drains the old connection to its end, so its request is over before
            // the next round.
            while (await current.ReadAsync() is not null)
            {
            }

            current.Dispose();
            current = next;
        }

        current.Dispose();
        Assert.DoesNotContain(fixture.Logs.Lines, line => line.Contains("a request failed", StringComparison.Ordinal));
    }
}
