/*
 * Checks how a walking path becomes minimap dots: a segment is split evenly and dotted from its
 * start, and corners too close together are passed over.
 */
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Maps.WorldMap;

public sealed class MiniMapPathDotsTests
{
    [Fact]
    public void A_20_m_segment_gets_3_dots_6_67_m_apart_from_its_start()
    {
        var dots = MiniMapPathDots.Dots([new Vector3(10, 0, 10), new Vector3(30, 0, 10)]);

        // 20 m in three steps puts dots at 10, 16.67 and 23.33; the end at 30 gets none.
        Assert.Equal([10f, 10f + (20f / 3f), 10f + (40f / 3f)], dots.Select(d => d.X), new ToleranceComparer(1e-4f));
        Assert.All(dots, d => Assert.Equal(10, d.Z));
    }

    [Fact]
    public void Corners_5_m_apart_make_no_dots_of_their_own_and_merge_into_the_next_segment()
    {
        Assert.Empty(MiniMapPathDots.Dots([new Vector3(10, 0, 10), new Vector3(15, 0, 10)]));

        var dots = MiniMapPathDots.Dots([new Vector3(10, 0, 10), new Vector3(15, 0, 10), new Vector3(15, 0, 30)]);

        // The second segment starts at the first corner, the last dot placed: 10 → (15, 30) is 20.6 m, three dots.
        Assert.Equal(3, dots.Count);
        Assert.Equal(new Vector3(10, 0, 10), dots[0]);
    }

    [Fact]
    public void A_path_with_fewer_than_two_corners_has_no_dots()
    {
        Assert.Empty(MiniMapPathDots.Dots([]));
        Assert.Empty(MiniMapPathDots.Dots([new Vector3(4, 0, 4)]));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
