/*
 * Pins down the results of the static helpers on Utils: dividing a segment, counting down a
 * cool-down, picking a byte, drawing check codes, running a callback and building platform paths.
 * The tests that depend on time open a TimeScope and, where the moment matters, set its clock
 * before calling the helper. The clock, the captured log and the application data path are shared
 * by the whole process, so the class joins the shared-state collection and each test undoes its
 * own change.
 */
using System.Numerics;
using Fire;
using SGF.Time;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Helpers;

[Collection(SharedStateCollection.Name)]
public class SharedHelperTests
{
    /// <summary>
    /// The segment is 10 long with a spacing of 3, so it holds 3 whole steps, and each flag adds
    /// one more division: 10/3, 10/4 and 10/5 give the three rows. The start is in every row, so
    /// includeStart changes the spacing, not whether the start appears.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { 0f, 3.3333333f, 6.6666667f })]
    [InlineData(false, true, new[] { 0f, 2.5f, 5f, 7.5f })]
    [InlineData(true, true, new[] { 0f, 2f, 4f, 6f, 8f })]
    public void Points_divide_a_segment_without_its_end(bool includeStart, bool includeEnd, float[] expectedX)
    {
        var points = Utils.DividePoints(Vector3.Zero, new Vector3(10, 0, 0), 3, includeStart, includeEnd, out var last);

        Assert.Equal(expectedX, points.Select(point => point.X), new FloatComparer());
        Assert.Equal(points[^1], last);
    }

    [Fact]
    public void A_short_or_empty_segment_gives_only_its_start()
    {
        var start = new Vector3(1, 2, 3);

        // A length of 1 is shorter than the spacing of 3, yet the start still comes back. With
        // zero length and both flags on, the two divisions fall on the same point.
        Assert.Equal([start], Utils.DividePoints(start, start + Vector3.UnitX, 3, false, false, out _));
        Assert.Equal([start, start], Utils.DividePoints(start, start, 3, true, true, out var last));
        Assert.Equal(start, last);
    }

    [Theory]
    [InlineData(500, 4000)]
    [InlineData(3500, 1500)]
    [InlineData(5000, 0)]
    [InlineData(9000, 0)]
    public void Remaining_cool_down_at_server_time(long now, long expected)
    {
        using var scope = new TimeScope(8);
        scope.Clock.UtcNow = DateTimeOffset.FromUnixTimeMilliseconds(now);

        // The count runs from the later of now and the start: at 500 it is 5000 - 1000 = 4000, at
        // 3500 it is 5000 - 3500 = 1500. From the end onwards it stays at 0 and does not go
        // negative.
        Assert.Equal(expected, Utils.CalculateCD(1000, 5000));
    }

    // Times a server may send for a partner's revival or a seat change, beyond any date: the count still answers.
    [Theory]
    [InlineData(1000L, long.MaxValue, long.MaxValue - 3500)]
    [InlineData(long.MinValue, 5000L, 1500L)]
    [InlineData(-1L, 0L, 0L)]
    public void Remaining_cool_down_of_times_beyond_any_date(long start, long end, long expected)
    {
        using var scope = new TimeScope(8);
        scope.Clock.UtcNow = DateTimeOffset.FromUnixTimeMilliseconds(3500);

        Assert.Equal(expected, Utils.CalculateCD(start, end));
    }

    /// <summary>
    /// Bytes are examined from the high end, so 7 at bit 24 wins over 3 at bit 16. The top byte is
    /// not examined: a value with only bit 56 set gives 0.
    /// </summary>
    [Theory]
    [InlineData((1L << 40) + 5, 1)]
    [InlineData(5L, 5)]
    [InlineData(1L << 56, 0)]
    [InlineData((3L << 16) | (7L << 24), 7)]
    [InlineData(0x0102L << 8, 1)]
    public void Picks_the_first_non_zero_byte_from_high_to_low(long value, int expected) =>
        Assert.Equal(expected, Utils.GetInt64High2Low8(value));

    [Fact]
    public void Hundreds_of_check_codes_drawn_in_one_tick_never_repeat()
    {
        using var scope = new TimeScope(8);

        var codes = Enumerable.Range(0, 300).Select(_ => Utils.GenerateCheckCode(16)).ToList();

        Assert.Equal(codes.Count, codes.Distinct().Count());
    }

    [Fact]
    public void Check_codes_are_digits_and_capitals_and_differ_within_one_tick()
    {
        using var scope = new TimeScope(8);

        var first = Utils.GenerateCheckCode(16);
        var second = Utils.GenerateCheckCode(16);

        Assert.Equal(16, first.Length);
        Assert.All(first + second, c => Assert.True(char.IsAsciiDigit(c) || char.IsAsciiLetterUpper(c)));
        Assert.NotEqual(first, second);
        Assert.Equal(string.Empty, Utils.GenerateCheckCode(0));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_swallowed()
    {
        using var log = new LogCapture();

        Utils.SafeRunAction(() => throw new InvalidOperationException("broken"));
        // A missing callback does not throw either; it accounts for the second of the two error
        // lines.
        Utils.SafeRunAction(null);

        var lines = log.TextsAt(LogLevel.Error).ToList();
        Assert.Equal(2, lines.Count);
        Assert.StartsWith(" [SafeRunAction] catch error:  broken,", lines[0]);
    }

    [Fact]
    public void The_platform_name_prefixes_save_keys() => Assert.Equal("Android", Utils.GetPlatformString());

    [Fact]
    public void A_packed_video_is_addressed_inside_the_application_data_path()
    {
        var previous = AppInfo.DataPath;
        AppInfo.DataPath = "/data/app/vexa/base.apk";
        try
        {
            Assert.Equal("jar:file:///data/app/vexa/base.apk!/assets/Video/logo.mp4", Utils.GetVideoPath("Video/logo.mp4"));
        }
        finally
        {
            AppInfo.DataPath = previous;
        }
    }

    /// <summary>
    /// Thirds have no exact float form, so points are compared within 0.0001. The constant hash
    /// keeps the rule that values counted as equal share a hash code.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        public int GetHashCode(float obj) => 0;
    }
}
