/*
 * Checks CharacterController.Move on simple box scenes: landing, stopping at a wall, climbing a
 * low step and doing nothing when switched off. Box and Character build the scene, then a single
 * Move is judged by the resulting transform position and, in some tests, by the collision flags.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static BoxCollider Box(Vector3 centre, Vector3 size)
    {
        var box = new SceneObject("box").AddComponent<BoxCollider>();
        box.Transform.Position = centre;
        box.Size = size;
        return box;
    }

    private static CharacterController Character(Vector3 at)
    {
        var controller = new SceneObject("hero").AddComponent<CharacterController>();
        controller.Transform.Position = at;
        controller.Radius = 0.4f;
        controller.Height = 1.8f;
        // Half the height, so the transform's position is at the feet and standing on the ground
        // means y = 0.
        controller.Center = new Vector3(0f, 0.9f, 0f);
        return controller;
    }

    [Fact]
    public void A_fall_lands_on_the_ground_and_reports_it()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // The ground's top is at -0.5 + 0.5 = 0, so only 0.2 of the 1 m fall is used.
        var hero = Character(new Vector3(0f, 0.2f, 0f));

        var flags = hero.Move(new Vector3(0f, -1f, 0f));

        Assert.Equal(0f, hero.Transform.Position.Y, 3);
        Assert.True(hero.isGrounded);
        Assert.Equal(CollisionFlags.Below, flags);
    }

    [Fact]
    public void A_wall_stops_a_sideways_move_at_the_capsule_s_radius()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var hero = Character(Vector3.Zero);

        var flags = hero.Move(new Vector3(1.4f, 0f, 0f));

        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        Assert.InRange(hero.Transform.Position.X, 1.05f, 1.11f);
    }

    [Fact]
    public void A_step_lower_than_the_step_offset_is_climbed()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // The step spans x = 2 to 4 with its top at 0.2, so a full move ends on it. The step
        // offset is not set here, so the test depends on its default being high enough.
        Box(new Vector3(3f, 0.1f, 0f), new Vector3(2f, 0.2f, 4f));
        var hero = Character(new Vector3(1.5f, 0f, 0f));

        hero.Move(new Vector3(1f, 0f, 0f));

        Assert.Equal(new Vector3(2.5f, 0.2f, 0f), hero.Transform.Position);
    }

    [Fact]
    public void A_switched_off_controller_moves_nothing()
    {
        var hero = Character(Vector3.Zero);
        hero.Enabled = false;

        hero.Move(new Vector3(1f, 0f, 0f));

        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }
}
