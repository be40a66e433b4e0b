using ProtoMsg;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Game;

/// <summary>A world step that fails is logged and the world goes on stepping for every player.</summary>
public sealed class WorldStepFaultTests
{
    [Fact]
    public async Task Failed_steps_are_logged_once_and_the_world_steps_on_when_they_pass()
    {
        var clock = new FailingStepClock();
        await using var fixture = GameServerFixture.Start(clock: clock);
        using var client = await fixture.EnterAsync();
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        await fixture.NextStepAsync();

        clock.FailSteps(5);
        await WaitAsync(() => clock.Failures == 5);
        var failedAt = fixture.Server.World.Steps;
        await WaitAsync(() => fixture.Server.World.Steps > failedAt + 3);

        // The player's own move still comes back from a step.
        client.SendRpc(GameCommand.MoveMsg2, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = 3, Y = 0, Z = -15 }, Rot = 90 });
        await client.ReadUntilAsync(GameCommand.PropSyncList);
        Assert.Single(fixture.Logs.Lines, line => line.Contains("world step failed", StringComparison.Ordinal));
        Assert.Contains(fixture.Logs.Lines, line => line.Contains("steps again after 5 failed steps", StringComparison.Ordinal));
    }

    private static async Task WaitAsync(Func<bool> done)
    {
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !done(); await Task.Delay(5))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "timed out");
        }
    }

    /// <summary>
    /// The system's clock, which throws when the world's own step reads it while failures are owed; a player's
    /// part of the step reads it too, and a failure there closes that player's connection instead.
    /// </summary>
    private sealed class FailingStepClock : TimeProvider
    {
        private int _owed;
        private int _failures;

        public int Failures => Volatile.Read(ref _failures);

        public void FailSteps(int count) => Volatile.Write(ref _owed, count);

        public override DateTimeOffset GetUtcNow()
        {
            if (Thread.CurrentThread.Name == "game world step" && ReadByTheWorld() && Interlocked.Decrement(ref _owed) >= 0)
            {
                Interlocked.Increment(ref _failures);
                throw new InvalidOperationException("bad state");
            }

            Interlocked.CompareExchange(ref _owed, 0, -1);
            return base.GetUtcNow();
        }

        private static bool ReadByTheWorld() =>
            new System.Diagnostics.StackTrace().GetFrames().Select(frame => frame.GetMethod()?.DeclaringType)
                .FirstOrDefault(type => type != typeof(FailingStepClock)) == typeof(GameWorld);
    }
}
