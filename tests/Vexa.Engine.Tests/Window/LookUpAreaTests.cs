namespace Vexa.Engine.Tests.Window;

/// <summary>The part of the screen a batch looks its shadow maps up in: the points gathered, widened by two pixels, within the camera's part.</summary>
public sealed class LookUpAreaTests
{
    private static readonly ViewportRect Screen = new(0, 0, 160, 120);

    [Theory]
    // Two points well inside: their box widened by two pixels each way, rounded outwards.
    [InlineData(new[] { 10.5f, 20.2f, 30.1f, 40.9f }, 8, 18, 25, 25)]
    // Points past the screen's edges are cut to it.
    [InlineData(new[] { -50f, -5f, 300f, 60f }, 0, 0, 160, 62)]
    // Wholly off the screen: nothing is left.
    [InlineData(new[] { 200f, 10f, 260f, 30f }, 0, 0, 0, 0)]
    public void The_gathered_points_give_their_box_within_the_screen(float[] points, int x, int y, int width, int height)
    {
        var area = new LookUpArea();
        for (int i = 0; i < points.Length; i += 2)
        {
            area.Add(points[i], points[i + 1]);
        }

        Assert.Equal(new ViewportRect(x, y, width, height), area.Within(Screen));
    }

    [Fact]
    public void Nothing_gathered_is_nothing_and_a_point_that_cannot_be_placed_is_everywhere()
    {
        var area = new LookUpArea();
        Assert.True(area.IsEmpty);
        Assert.Equal(0, area.Within(Screen).Width);

        area.Add(5f, float.NaN);

        Assert.True(area.IsWhole);
        Assert.Equal(Screen, area.Within(Screen));
    }

    [Fact]
    public void Areas_added_together_cover_both_and_a_whole_one_makes_the_sum_whole()
    {
        var left = new LookUpArea();
        left.Add(10f, 10f);
        var right = new LookUpArea();
        right.Add(100f, 50f);
        var sum = new LookUpArea();

        sum.Add(left);
        sum.Add(right);

        Assert.Equal(new ViewportRect(8, 8, 94, 44), sum.Within(Screen));
        var whole = new LookUpArea();
        whole.MarkWhole();
        sum.Add(whole);
        Assert.Equal(Screen, sum.Within(Screen));
    }
}
