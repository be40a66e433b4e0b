using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Module;

public sealed class VexaWorldGameTests
{
    [Fact]
    public void Thirty_three_steps_pass_the_indices_one_to_thirty_one_then_zero_and_one()
    {
        var seen = new List<int>();
        var game = new VexaWorldGame(seen.Add);

        for (var i = 0; i < 33; i++)
        {
            game.OnFixedUpdate();
        }

        Assert.Equal([.. Enumerable.Range(1, 31), 0, 1], seen);
    }

    [Theory]
    [InlineData(1, 1f / 30f)]
    [InlineData(15, 0.5f)]
    [InlineData(31, 31f / 30f)]
    [InlineData(32, 0f)]
    public void The_elapsed_time_is_the_time_into_the_step_cycle(int steps, float seconds)
    {
        var game = new VexaWorldGame(_ => { });
        for (var i = 0; i < steps; i++)
        {
            game.OnFixedUpdate();
        }

        Assert.Equal(seconds, game.GetElapsedTime(), 5);
    }
}
