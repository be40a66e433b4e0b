using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>
/// A skill without a cooldown over the game connection: the test content's 1001 runs one 300 ms stage that hits every
/// monster within 3 m for 100. A client that sends its use again and again, each under a new runtime id, may not run
/// it faster than its casts take; a client that waits for each cast to end casts every time.
/// </summary>
public sealed class SkillRepeatServerTests
{
    private const int Slash = 1001;
    private static readonly TimeSpan SlashLength = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task A_burst_of_uses_of_a_skill_without_cooldown_casts_it_once_and_hurts_the_wolf_once()
    {
        using var content = new SkillContent();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path }, clock: clock);
        var place = SampleWorld.NearWolfSpawn - new System.Numerics.Vector3(0, 0, 1);
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, place.X, place.Y, place.Z);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());

        var answers = new List<SKillEndType>();
        for (ulong runtime = SkillCasts.FirstClientId; runtime < SkillCasts.FirstClientId + 20; runtime++)
        {
            answers.Add(await client.CastAsync(Slash, runtime));
        }

        await fixture.NextStepAsync();
        var wolf = fixture.Server.World.Resident(SampleWorld.NearWolfId)!;

        Assert.Equal(1, answers.Count(answer => answer == SKillEndType.Default));
        Assert.Equal(19, answers.Count(answer => answer == SKillEndType.CdNotEnough));
        Assert.Equal(wolf.MaxHp - SkillStagePlay.HitDamage, wolf.CurHp);
    }

    [Fact]
    public async Task A_client_that_waits_for_each_cast_to_end_casts_every_time()
    {
        using var content = new SkillContent();
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var fixture = GameServerFixture.Start(new GameServerOptions { ContentFolder = content.Path }, clock: clock);
        using var client = await fixture.EnterAsync();

        var answers = new List<SKillEndType>();
        for (ulong runtime = SkillCasts.FirstClientId; runtime < SkillCasts.FirstClientId + 5; runtime++)
        {
            answers.Add(await client.CastAsync(Slash, runtime));
            clock.Advance(SlashLength);
        }

        Assert.All(answers, answer => Assert.Equal(SKillEndType.Default, answer));
    }
}
