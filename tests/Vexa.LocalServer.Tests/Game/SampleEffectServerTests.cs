/*
 * Starts a game server on prepared skill content, enters with one client and reads frames until
 * the effect notice arrives. The notice must address the entering role and carry the welcome
 * effect's data, including the flag to wait for its end.
 */
using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

public sealed class SampleEffectServerTests
{
    [Fact]
    public async Task Entry_asks_the_client_to_show_the_login_tip_and_waits_for_its_end()
    {
        using var content = new SkillContent();
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path });
        using var client = await fixture.EnterAsync();

        // ReadUntilAsync returns the frames read up to the match, so the last one is the notice.
        var push = UserCurEffNotify.Parser.ParseFrom((await client.ReadUntilAsync(GameCommand.UserCurEffNotify))[^1].Payload);

        Assert.Equal((SampleEffects.WelcomeEffectId, fixture.Role.Pid), (push.EffectID, push.ObjID));
        Assert.Equal((true, 32, "90005"), (push.Data.WaitEnd, push.Data.Effecttype, push.Data.Args1));
    }
}
