/*
 * Checks rays and ball overlaps against sphere, capsule, height field and box colliders. Add
 * creates an object on a layer, places it and attaches the collider type under test; the test then
 * sets the shape and queries through the static Physics class. Expected distances follow from the
 * geometry of the shape, so a change to what a radius, height or cell size means shows up here.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Physics;

public sealed class ShapeColliderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static T Add<T>(string name, Vector3 position, int layer = 0) where T : Collider, new()
    {
        var sceneObject = new SceneObject(name) { Layer = layer };
        sceneObject.Transform.Position = position;
        return sceneObject.AddComponent<T>();
    }

    [Theory]
    [InlineData(0f, 4f)]       // straight down onto the top of the ball
    [InlineData(0.9f, 4.564f)] // off centre, lower on its side
    public void A_ray_meets_a_sphere_on_its_surface(float offsetX, float expectedDistance)
    {
        var ball = Add<SphereCollider>("ball", new Vector3(0f, 5f, 0f));
        ball.Radius = 1f;

        Assert.True(Vexa.Engine.Physics.Raycast(new Ray(new Vector3(offsetX, 10f, 0f), -Vector3.UnitY), out var hit));
        Assert.Same(ball, hit.Collider);
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Assert.Equal(1f, Vector3.Distance(hit.Point, new Vector3(0f, 5f, 0f)), 4);
    }

    [Theory]
    [InlineData(0f, 10f, 0f, 0f, -1f, 6.5f)] // down onto the top cap, 3.5 m high
    [InlineData(-5f, 2.5f, 0f, 1f, 0f, 4.5f)] // sideways onto the cylinder wall of radius 0.5
    public void A_ray_meets_a_capsule_on_its_cap_or_wall(float ox, float oy, float oz, float dx, float dy, float expected)
    {
        var capsule = Add<CapsuleCollider>("pillar", new Vector3(0f, 2f, 0f));
        capsule.Radius = 0.5f;
        // The height includes both caps: 3 around a centre at y = 2 puts the top at 3.5, not half
        // a metre higher.
        capsule.Height = 3f;

        Assert.True(Vexa.Engine.Physics.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, 0f)), out var hit));
        Assert.Equal(expected, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_meets_a_sloped_height_field_at_the_ground_height_under_it()
    {
        var ground = Add<HeightFieldCollider>("ground", Vector3.Zero);
        // Heights run along x first, so the 3 x 3 samples one metre apart cover x = 0 to 2, and x
        // = 1.5 falls midway between heights 1 and 2.
        ground.SetHeights(3, 3, 1f, [0f, 1f, 2f, 0f, 1f, 2f, 0f, 1f, 2f]); // rises one metre per metre of x

        Assert.True(Vexa.Engine.Physics.Raycast(new Ray(new Vector3(1.5f, 10f, 1f), -Vector3.UnitY), out var hit));
        Assert.Equal(1.5f, hit.Point.Y, 2);
        // The ground rises towards +x, so its normal leans back towards -x.
        Assert.True(hit.Normal.X < 0f && hit.Normal.Y > 0f);
        // There is no ground at x = 5, beyond the last sample, unlike a field that has no heights
        // at all.
        Assert.False(Vexa.Engine.Physics.Raycast(new Ray(new Vector3(5f, 10f, 1f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void A_height_field_without_heights_is_the_whole_flat_plane()
    {
        Add<HeightFieldCollider>("plane", new Vector3(0f, -1f, 0f));

        Assert.True(Vexa.Engine.Physics.Raycast(new Ray(new Vector3(500f, 3f, -800f), -Vector3.UnitY), out var hit));
        // The plane follows its object's y of -1, 4 below the ray's start.
        Assert.Equal(4f, hit.Distance, 4);
        Assert.False(Vexa.Engine.Physics.Raycast(new Ray(new Vector3(0f, 3f, 0f), Vector3.UnitY), out _));
    }

    [Fact]
    public void Overlap_queries_find_the_shapes_the_ball_touches_on_the_asked_layers()
    {
        var box = Add<BoxCollider>("box", new Vector3(3f, 0f, 0f));
        var sphere = Add<SphereCollider>("sphere", new Vector3(-2.4f, 0f, 0f));
        var capsule = Add<CapsuleCollider>("capsule", new Vector3(0f, 0f, 5f), layer: 10);
        Add<SphereCollider>("far", new Vector3(0f, 0f, -9f));

        // The box's centre is 3 away, beyond the radius of 2.5, so its surface is what counts. It
        // comes first although the sphere's centre is closer.
        Assert.Equal([box, sphere], Vexa.Engine.Physics.OverlapSphere(Vector3.Zero, 2.5f, layerMask: 1));
        // The ball reaches z = 4.6, short of the capsule's centre at 5, so it touches the side.
        Assert.Equal([capsule], Vexa.Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 3f), 1.6f, LayerMask.GetMask("Entity")));
        var results = new Collider[1];
        // Two shapes are in reach but the buffer holds one, so the count is limited to 1.
        Assert.Equal(1, Vexa.Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 2.5f, results));
        Assert.Same(box, results[0]);
        // This ball spans z = -6 to -4 and falls short of the sphere at -9.
        Assert.False(Vexa.Engine.Physics.CheckSphere(new Vector3(0f, 0f, -5f), 1f));
    }
}
