/*
 * Pins SGFRandom to an exact sequence, so that a seed keeps giving the same results. A draw is
 * bits 16–30 of the new state, less one, divided by 32767, which makes the lowest draw slightly
 * negative. The range tests use seeds just before the lowest and highest draws to show what that
 * does at the edges.
 */
using SGF;

namespace Vexa.Client.Tests.Framework.Random;

public class SGFRandomTests
{
    // Seeds whose next state is 0x00001234 (bits 16–30 all zero: the lowest draw, −1/32767)
    // and 0x7FFF0000 (bits 16–30 all set: the highest draw, 32766/32767).
    private const int SeedBeforeLowestDraw = -212929147;
    private const int SeedBeforeHighestDraw = -266602943;

    [Fact]
    public void First_draws_from_seed_zero()
    {
        var random = new SGFRandom();
        // The first state is 2531011, or 0x269EC3. Its bits 16–30 hold 38, and one less gives 37.
        int[] expectedSteps = { 37, 7718, 21237, 2436, 8854 };

        foreach (int step in expectedSteps)
        {
            Assert.Equal(step / 32767f, random.Rnd(), 6);
        }
    }

    [Fact]
    public void First_state_after_seed_zero_is_the_increment()
    {
        var random = new SGFRandom();
        random.Rnd();
        // A seed of zero cancels the multiplied part of the step, so only the increment is left.
        Assert.Equal(2531011, random.Seed);
    }

    [Fact]
    public void Same_seed_replays_the_same_sequence_and_seed_zero_restarts()
    {
        var a = new SGFRandom { Seed = 12345 };
        var b = new SGFRandom { Seed = 12345 };
        var first = Enumerable.Range(0, 20).Select(_ => a.Rnd()).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Rnd()).ToArray());

        // Setting the seed drops all progress, and a new generator starts from zero as well.
        a.Seed = 0;
        var fresh = new SGFRandom();
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => fresh.Rnd()), Enumerable.Range(0, 5).Select(_ => a.Rnd()));
    }

    [Fact]
    public void Draws_range_from_minus_one_step_to_just_below_one()
    {
        Assert.Equal(-1 / 32767f, new SGFRandom { Seed = SeedBeforeLowestDraw }.Rnd(), 7);
        Assert.Equal(32766 / 32767f, new SGFRandom { Seed = SeedBeforeHighestDraw }.Rnd(), 7);
    }

    /// <summary>
    /// The draw is scaled by max − min, shifted by min and then cut toward zero. A result can
    /// therefore be one below a positive min, or equal to a max of zero, so callers can't rely on
    /// min ≤ result &lt; max.
    /// </summary>
    [Theory]
    [InlineData(SeedBeforeLowestDraw, 5, 10, 4)]    // below min: 4.99985 truncates to 4
    [InlineData(SeedBeforeLowestDraw, 0, 10, 0)]    // −0.0003 truncates toward zero
    [InlineData(SeedBeforeHighestDraw, 5, 10, 9)]
    [InlineData(SeedBeforeHighestDraw, -10, 0, 0)]  // −0.0003 truncates up to max
    [InlineData(0, 0, 1000, 1)]                     // 37/32767 × 1000 = 1.13
    [InlineData(0, -1000, 1000, -997)]              // 2.26 − 1000 = −997.74 → −997
    public void Integer_range_truncates_toward_zero(int seed, int min, int max, int expected)
    {
        Assert.Equal(expected, new SGFRandom { Seed = seed }.Range(min, max));
    }

    /// <summary>
    /// With a negative max the highest draw gives −9.9997, which is cut to −9.
    /// </summary>
    [Theory]
    [InlineData(SeedBeforeLowestDraw, 10, 0)]
    [InlineData(SeedBeforeHighestDraw, 10, 9)]
    [InlineData(SeedBeforeHighestDraw, -10, -9)]
    public void Integer_range_from_zero_truncates_toward_zero(int seed, int max, int expected)
    {
        Assert.Equal(expected, new SGFRandom { Seed = seed }.Range(max));
    }

    [Fact]
    public void Real_ranges_scale_and_shift_the_draw()
    {
        float draw = 37 / 32767f;
        Assert.Equal(2 + 4 * draw, new SGFRandom().Range(2f, 6f), 5);
        Assert.Equal(50 * draw, new SGFRandom().Range(50f), 5);
    }
}
