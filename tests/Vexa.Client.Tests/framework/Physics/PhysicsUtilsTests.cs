/*
 * Tests the two ground queries of PhysicsUtils against box colliders placed in a headless host.
 * Slab builds each box from the height of its top face, so the expected hit height can be read
 * from the test's arguments. The two queries report a miss differently: GetHitGroundPos clears its
 * out flag and gives the zero vector, while GetGroundPoint hands the asked point back unchanged.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Physics;

[Collection(SharedStateCollection.Name)]
public sealed class PhysicsUtilsTests : IDisposable
{
    private const int GroundLayer = 11;
    private const int EntityLayer = 10;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The box is 1 high and centred half a unit below its top, so a top of 2.5 spans y 1.5 to 2.5.
    /// It reaches 2 to each side of x, which keeps a slab at x 10 or 100 clear of a ray at x 0.
    /// </summary>
    private static BoxCollider Slab(string name, float top, int layer, float x = 0)
    {
        var sceneObject = new SceneObject(name) { Layer = layer };
        sceneObject.Transform.Position = new Vector3(x, top - 0.5f, 0);
        var box = sceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 1, 4);
        return box;
    }

    /// <summary>
    /// With the start at 2, a top at −2 is found and one at −2.1 is not, which fixes the reach. The
    /// slab around the start spans 1.5 to 2.5 and still gives 2.5, so the ray has to begin above
    /// the start.
    /// </summary>
    public static TheoryData<string, float[], int[], float, bool, float> GroundCases => new()
    {
        // name, slab tops, their layers, start height, expected result, expected y
        { "ground below", new[] { 0f }, new[] { GroundLayer }, 2f, true, 0f },
        { "only another layer below: its hit is taken", new[] { 1f }, new[] { EntityLayer }, 2f, true, 1f },
        { "entity above the ground", new[] { 1.5f, 0f }, new[] { EntityLayer, GroundLayer }, 2f, true, 0f },
        { "highest ground wins", new[] { -1f, 0.5f }, new[] { GroundLayer, GroundLayer }, 2f, true, 0.5f },
        { "start inside the ground", new[] { 2.5f }, new[] { GroundLayer }, 2f, true, 2.5f },
        { "ground within reach: 4 below the start", new[] { -2f }, new[] { GroundLayer }, 2f, true, -2f },
        { "ground out of reach", new[] { -2.1f }, new[] { GroundLayer }, 2f, false, 0f },
        { "nothing below", new float[0], new int[0], 2f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(GroundCases))]
    public void GetHitGroundPos_finds_only_ground_on_the_given_layer(string name, float[] tops, int[] layers, float start, bool expectedResult, float expectedY)
    {
        for (int i = 0; i < tops.Length; i++)
        {
            Slab($"{name} {i}", tops[i], layers[i]);
        }

        Vector3 found = SGF.PhysicsUtils.GetHitGroundPos(new Vector3(0, start, 0), new RaycastHit[10], GroundLayer, out bool result);

        Assert.Equal(expectedResult, result);
        // On a miss expectedY is unused. The zero vector could also be real ground at the origin,
        // so only the flag tells the two apart.
        Assert.Equal(expectedResult ? new Vector3(0, expectedY, 0) : Vector3.Zero, found);
    }

    [Fact]
    public void GetHitGroundPos_ignores_stale_records_and_stops_at_the_buffer_length()
    {
        Slab("entity", 1f, EntityLayer);
        Slab("ground", 0f, GroundLayer);
        var stale = Slab("stale, far away", 1.9f, GroundLayer, x: 100);
        // The two slabs under the start fill slots 0 and 1, so slot 2 keeps the planted record. It
        // is on the ground layer and higher than the real ground, so it would win if the search
        // went past the number of hits.
        var buffer = new RaycastHit[3];
        buffer[2] = new RaycastHit { Point = new Vector3(0, 1.9f, 0), Collider = stale };

        Vector3 found = SGF.PhysicsUtils.GetHitGroundPos(new Vector3(0, 2, 0), buffer, GroundLayer, out bool result);
        Assert.True(result);
        Assert.Equal(0f, found.Y, 4);

        // A buffer of one holds only the first hit, which is not ground; it is still the answer.
        found = SGF.PhysicsUtils.GetHitGroundPos(new Vector3(0, 2, 0), new RaycastHit[1], GroundLayer, out result);
        Assert.True(result);
        Assert.Equal(1f, found.Y, 4);
    }

    /// <summary>
    /// The rows fit a probe that starts 10 above the point, but never above 1000, and runs 20 down.
    /// A miss returns the point itself, as −12 and 2000 show.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, true)]        // probe from 15 down to −5
    [InlineData(-9f, 0f, true)]       // probe from 1: ground just above the point is found too
    [InlineData(-12f, -12f, false)]   // probe from −2: the ground is above it
    [InlineData(2000f, 2000f, false)] // probe from 1000 to 980 only
    public void GetGroundPoint_probes_a_band_above_and_below_the_point(float y, float expectedY, bool onGround)
    {
        Slab("ground", 0f, GroundLayer);
        Vector3 result = SGF.PhysicsUtils.GetGroundPoint(new Vector3(0, y, 0));
        Assert.Equal(new Vector3(0, expectedY, 0), result);
        Assert.Equal(onGround, result.Y == 0f);
    }

    [Fact]
    public void GetGroundPoint_sees_only_the_ground_layer_and_triggers_on_request()
    {
        Slab("roof", 5f, EntityLayer);
        BoxCollider trigger = Slab("trigger", 3f, GroundLayer);
        trigger.IsTrigger = true;
        Slab("ground", 0f, GroundLayer);
        Slab("high ground", 990f, GroundLayer, x: 10);

        // The probe starts at 14 and passes the roof at 5, which is on another layer, and the
        // trigger at 3, which is skipped by default, before it lands on 0.
        Assert.Equal(0f, SGF.PhysicsUtils.GetGroundPoint(new Vector3(0, 4, 0)).Y);
        Assert.Equal(3f, SGF.PhysicsUtils.GetGroundPoint(new Vector3(0, 4, 0), QueryTriggerInteraction.Collide).Y);
        // The start is held to 1000, so the ground at 990 is found although the asked point is
        // 1010 above it.
        Assert.Equal(990f, SGF.PhysicsUtils.GetGroundPoint(new Vector3(10, 2000, 0)).Y);
    }
}
