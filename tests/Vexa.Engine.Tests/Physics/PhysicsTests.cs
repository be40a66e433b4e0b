/*
 * Checks the static Physics queries against boxes: hit data, distance limits, filters, buffers,
 * allocation and layer names. Most tests stack boxes on the y axis with Box and cast the shared
 * Down ray from y = 10, so the topmost box that passes the filters is the expected hit.
 * QueriesHitTriggers is a global setting, which Dispose puts back to true so that one test cannot
 * alter the next.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        Vexa.Engine.Physics.QueriesHitTriggers = true;
        _host.Dispose();
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var sceneObject = new SceneObject(name) { Layer = layer };
        sceneObject.Transform.Position = position;
        var box = sceneObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static readonly Ray Down = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    [Fact]
    public void A_downward_ray_hits_the_top_of_a_box()
    {
        BoxCollider ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));

        Assert.True(Vexa.Engine.Physics.Raycast(Down, out RaycastHit hit, 20));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(0f, hit.Point.Y, 4);
        // The box is 1 high and centred at -0.5, so its top is at 0, 10 below the ray's start.
        Assert.Equal(10f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Theory]
    [InlineData(9.99f, false)]
    [InlineData(10f, true)]
    public void Hits_beyond_the_distance_are_not_reported(float maxDistance, bool expected)
    {
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // The limit is inclusive: the surface is exactly 10 away, so 10 hits and 9.99 does not.
        Assert.Equal(expected, Vexa.Engine.Physics.Raycast(Down, out _, maxDistance));
    }

    [Fact]
    public void Turned_and_scaled_boxes_are_hit_on_their_surface()
    {
        BoxCollider box = Box("ramp", Vector3.Zero, Vector3.One);
        box.Transform.LocalScale = new Vector3(4, 2, 4);
        // A turn about y keeps the top level, so the hit is at half the scaled height, 2 / 2 = 1,
        // with the normal straight up.
        box.Transform.Rotation = EulerMath.ToQuaternion(new Vector3(0, 45, 0));

        Assert.True(Vexa.Engine.Physics.Raycast(Down, out RaycastHit hit));
        Assert.Equal(1f, hit.Point.Y, 4);
        Assert.Equal(1f, hit.Normal.Y, 4);
    }

    [Fact]
    public void Layers_triggers_and_inactive_objects_filter_the_hits()
    {
        // From the top down the ray passes an ignored layer, a trigger and an inactive box before
        // the ground, so each cast shows which of them were filtered out.
        Box("ignored", new Vector3(0, 5, 0), Vector3.One, LayerMask.IgnoreRaycastLayer);
        BoxCollider trigger = Box("trigger", new Vector3(0, 3, 0), Vector3.One);
        trigger.IsTrigger = true;
        BoxCollider off = Box("off", new Vector3(0, 2, 0), Vector3.One);
        off.SceneObject.SetActive(false);
        BoxCollider ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), 11);

        Assert.True(Vexa.Engine.Physics.Raycast(Down, out RaycastHit hit));
        Assert.Same(trigger, hit.Collider);

        Assert.True(Vexa.Engine.Physics.Raycast(Down, out hit, 20, Vexa.Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(ground, hit.Collider);

        // The next cast names no trigger handling, so it follows this global setting and passes
        // the trigger.
        Vexa.Engine.Physics.QueriesHitTriggers = false;
        Assert.True(Vexa.Engine.Physics.Raycast(Down, out hit));
        Assert.Same(ground, hit.Collider);

        // Bit 0 selects layer 0 alone: the trigger is ignored, the other box there is inactive and
        // the ground is on layer 11, so nothing is left.
        Assert.False(Vexa.Engine.Physics.Raycast(Down, out _, 20, 1 << 0, QueryTriggerInteraction.Ignore));
        Assert.True(Vexa.Engine.Physics.Raycast(Down, out _, 20, LayerMask.GetMask("Ground")));
    }

    [Fact]
    public void Non_allocating_cast_fills_at_most_the_buffer()
    {
        Box("a", new Vector3(0, 4, 0), Vector3.One);
        Box("b", new Vector3(0, 2, 0), Vector3.One);
        Box("c", new Vector3(0, 0, 0), Vector3.One);

        var two = new RaycastHit[2];
        Assert.Equal(2, Vexa.Engine.Physics.RaycastNonAlloc(Down, two, 20));
        // Box a is both the nearest and the first created, so this order does not tell which of
        // the two decides.
        Assert.Equal(new[] { "a", "b" }, two.Select(h => h.Collider!.SceneObject.Name));

        var many = new RaycastHit[10];
        Assert.Equal(3, Vexa.Engine.Physics.RaycastNonAlloc(Down, many, 20));
        // Slots past the returned count keep their default value, so callers must read only as
        // many as were returned.
        Assert.Null(many[3].Collider);
    }

    // Ground probes and pointer picks cast every frame, so a steady frame's queries must make no garbage.
    [Fact]
    public void Casts_and_ball_queries_allocate_nothing_once_warm()
    {
        BoxCollider trigger = Box("trigger", new Vector3(0, 4, 0), Vector3.One);
        trigger.IsTrigger = true;
        Box("off", new Vector3(0, 2, 0), Vector3.One).SceneObject.SetActive(false);
        BoxCollider ground = Box("ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var hits = new RaycastHit[4];
        var touching = new Collider[4];
        int found = 0;
        // The buffers are made outside and reused, so an allocation seen while this runs comes
        // from the queries.
        void Query()
        {
            if (Vexa.Engine.Physics.Raycast(Down, out RaycastHit hit, 20, Vexa.Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) && hit.Collider == ground)
            {
                found++;
            }

            found += Vexa.Engine.Physics.RaycastNonAlloc(Down, hits, 20);
            found += Vexa.Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, touching);
            found += Vexa.Engine.Physics.CheckSphere(new Vector3(0, 4, 0), 0.1f) ? 1 : 0;
        }

        // A first run lets one-time work such as compilation happen before measuring; the count is
        // then cleared.
        Query();
        found = 0;

        SteadyAllocation.AssertNoneRoundAfterRound(QueryRounds, QueriesPerRound, Query, "queries");
        // One query run adds 1 for the ground, 2 for trigger and ground in the buffered cast, 1
        // for the ground touching the ball and 1 for the trigger at y = 4. Over 5 x 200 runs that
        // is 5000, so the queries cannot pass by finding nothing.
        Assert.Equal(QueryRounds * QueriesPerRound * (1 + 2 + 1 + 1), found);
    }

    private const int QueryRounds = 5;
    private const int QueriesPerRound = 200;

    [Fact]
    public void Layer_names()
    {
        Assert.Equal(11, LayerMask.NameToLayer("Ground"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nothing"));
        // An unknown name adds no bit, so the mask is 2048 + 1024 = 3072.
        Assert.Equal(1 << 11 | 1 << 10, LayerMask.GetMask("Ground", "Entity", "Nothing"));
        Assert.Equal("Bullet", LayerMask.LayerToName(17));
    }
}
