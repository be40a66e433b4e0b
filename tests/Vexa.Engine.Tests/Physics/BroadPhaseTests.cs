/*
 * Checks that physics queries skip distant colliders and follow those that move, change parent,
 * grow or are destroyed. CountingBall raises a counter whenever a query tests its shape, so a test
 * can tell a collider that was skipped from one that was tested and missed. Ball and FarCrowd
 * build the scenes, and the tests then query through the static Physics class. Several tests
 * change a transform after the collider exists, since a stored position could be stale by then.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.Physics;

/// <summary>Queries look only at the colliders near them, and see colliders where they are now, however they got there.</summary>
public sealed class BroadPhaseTests : IDisposable
{
    private const int Crowd = 2000;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A ball that counts how often a query tests it.</summary>
    private sealed class CountingBall : Collider
    {
        public int Tests { get; private set; }

        public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
        {
            // Counted before the shape test, so a miss counts as well.
            Tests++;
            hit = default;
            if (!ShapeMath.RaySphere(ray, Transform.Position, 0.5f, out float t) || t > maxDistance)
            {
                return false;
            }

            hit = new RaycastHit { Point = ray.GetPoint(t), Distance = t, Collider = this };
            return true;
        }

        public override Vector3 ClosestPoint(Vector3 point)
        {
            Tests++;
            return ShapeMath.ClosestOnBall(point, Transform.Position, 0.5f);
        }

        public override bool TryGetWorldBounds(out Bounds bounds)
        {
            bounds = new Bounds(Transform.Position, new Vector3(0.5f));
            return true;
        }
    }

    private static CountingBall Ball(Vector3 position, Transform? parent = null)
    {
        var sceneObject = new SceneObject("ball");
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent);
        }

        // Position is set after the parent, so the ball is placed while already in the hierarchy.
        sceneObject.Transform.Position = position;
        return sceneObject.AddComponent<CountingBall>();
    }

    // A crowd on a 2 m lattice from (20, 0, 20) on, away from the origin.
    private static List<CountingBall> FarCrowd()
    {
        var crowd = new List<CountingBall>();
        for (int i = 0; i < Crowd; i++)
        {
            // Fifty balls fill a row along x before z advances: number 51 stands at (22, 0, 22),
            // and 2000 balls make 40 rows.
            crowd.Add(Ball(new Vector3(20 + i % 50 * 2, 0, 20 + i / 50 * 2)));
        }

        return crowd;
    }

    [Fact]
    public void A_ray_a_ball_query_and_a_sphere_check_at_the_origin_test_none_of_a_crowd_far_away()
    {
        var crowd = FarCrowd();
        var near = Ball(Vector3.Zero);
        var down = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);

        Assert.True(Vexa.Engine.Physics.Raycast(down, out var hit, 20));
        Assert.Same(near, hit.Collider);
        Assert.Equal([near], Vexa.Engine.Physics.OverlapSphere(Vector3.Zero, 1f));
        // The centres are 0.9 apart and the radii add up to 1, so the two balls overlap.
        Assert.True(Vexa.Engine.Physics.CheckSphere(new Vector3(0.9f, 0, 0), 0.5f));

        // Zero tests, not just zero hits, is the point: the crowd must be ruled out before its
        // shapes are asked.
        Assert.All(crowd, ball => Assert.Equal(0, ball.Tests));
    }

    [Fact]
    public void A_sideways_ray_tests_only_the_balls_along_its_path()
    {
        var crowd = FarCrowd();
        // Along the first row of the crowd (z = 20), from its near end.
        var along = new Ray(new Vector3(0, 0, 20), Vector3.UnitX);

        Assert.True(Vexa.Engine.Physics.Raycast(along, out var hit));

        Assert.Same(crowd[0], hit.Collider);
        // The ray passes through the 50 balls of the first row, so at least those are tested; the
        // upper bound leaves room for two more rows of neighbours, far below 2000.
        Assert.InRange(crowd.Count(ball => ball.Tests > 0), 50, 3 * 50);
    }

    [Fact]
    public void A_ball_moved_with_its_parent_is_found_where_it_went_and_not_where_it_was()
    {
        var carrier = new SceneObject("carrier").Transform;
        var ball = Ball(new Vector3(100, 0, 100), carrier);
        // This query runs while the ball is still far off, so a place remembered from it would be
        // wrong after the move.
        Assert.Empty(Vexa.Engine.Physics.OverlapSphere(Vector3.Zero, 1f));

        // Only the parent moves; the ball's offset of (100, 0, 100) then brings it to the origin.
        carrier.Position = new Vector3(-100, 0, -100);

        Assert.Equal([ball], Vexa.Engine.Physics.OverlapSphere(Vector3.Zero, 1f));
        Assert.Empty(Vexa.Engine.Physics.OverlapSphere(new Vector3(100, 0, 100), 1f));
    }

    [Fact]
    public void A_ball_put_under_a_far_parent_and_a_grown_box_are_found_at_their_new_places()
    {
        var far = new SceneObject("far").Transform;
        far.Position = new Vector3(500, 0, 0);
        var ball = Ball(Vector3.Zero);
        var box = new SceneObject("box").AddComponent<BoxCollider>();
        box.Transform.Position = new Vector3(0, 0, 60);

        // Without keepWorld the local position of zero stays, which puts the ball at x = 500.
        ball.Transform.SetParent(far, keepWorld: false);
        // Centred on z = 60, the grown box spans 10 to 110 and so covers the query at 15.
        box.Size = new Vector3(1, 1, 100);

        Assert.Equal([ball], Vexa.Engine.Physics.OverlapSphere(new Vector3(500, 0, 0), 1f));
        Assert.Equal([box], Vexa.Engine.Physics.OverlapSphere(new Vector3(0, 0, 15), 1f));
    }

    [Fact]
    public void A_destroyed_ball_is_no_longer_found_and_results_keep_the_creation_order()
    {
        var first = Ball(new Vector3(0.2f, 0, 0));
        var second = Ball(Vector3.Zero);
        var third = Ball(new Vector3(-0.2f, 0, 0));
        // Moving the second ball after the third was made must not push it behind the first in the
        // results.
        second.Transform.Position = new Vector3(0.1f, 0, 0);

        SceneObject.DestroyImmediate(third.SceneObject);

        Assert.Equal([first, second], Vexa.Engine.Physics.OverlapSphere(Vector3.Zero, 1f));
    }

    [Fact]
    public void Endless_queries_still_find_what_they_touch()
    {
        var ball = Ball(new Vector3(40, 0, 0));
        var plane = new SceneObject("plane").AddComponent<HeightFieldCollider>();

        Assert.Equal([ball, plane], Vexa.Engine.Physics.OverlapSphere(Vector3.Zero, float.PositiveInfinity));
        // The ray runs level with the plane at y = 0, so the ball is the hit even from 1000 m
        // away.
        Assert.True(Vexa.Engine.Physics.Raycast(new Ray(new Vector3(-1000, 0, 0), Vector3.UnitX), out var hit));
        Assert.Same(ball, hit.Collider);
    }
}
