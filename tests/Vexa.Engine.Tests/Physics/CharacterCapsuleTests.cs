/*
 * Checks how CharacterCapsule moves a bare position against colliders, and that
 * CharacterController agrees with it. Move takes the position by reference, changes it and returns
 * the sides that collided; its last argument is the transform whose own colliders are passed
 * through. Further cases cover other characters, long moves, a motion that is not a number, and
 * Place, which puts a controller somewhere directly while still telling trigger listeners. Box and
 * Capsule supply the shapes the tests share.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Physics;

public sealed class CharacterCapsuleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static BoxCollider Box(Vector3 centre, Vector3 size, Transform? parent = null)
    {
        var box = new SceneObject("box").AddComponent<BoxCollider>();
        if (parent is not null)
        {
            // The parent comes first and the position after it, so centre is not shifted by the
            // change of parent.
            box.Transform.SetParent(parent, false);
        }

        box.Transform.Position = centre;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The centre sits at half the height, so a position stands for the feet of the capsule.
    /// </summary>
    private static CharacterCapsule Capsule() => new() { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) };

    [Fact]
    public void A_position_moved_by_the_capsule_stops_at_a_wall_where_a_controller_of_the_same_shape_stops()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var controller = new SceneObject("hero").AddComponent<CharacterController>();
        controller.Capsule.CopyShapeFrom(Capsule());
        var position = Vector3.Zero;

        var flags = Capsule().Move(ref position, new Vector3(1.4f, 0f, 0f), null);
        controller.Move(new Vector3(1.4f, 0f, 0f));

        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        // The wall's near face is at 2 - 0.5 = 1.5, so a radius of 0.4 stops the centre at about
        // 1.1; the range leaves room for a small gap.
        Assert.InRange(position.X, 1.05f, 1.11f);
        Assert.Equal(controller.Transform.Position, position);
    }

    [Fact]
    public void Colliders_of_the_own_object_and_its_children_never_block_but_anyone_else_s_do()
    {
        var owner = new SceneObject("owner").Transform;
        Box(new Vector3(1f, 1f, 0f), new Vector3(0.5f, 2f, 4f), owner);
        var own = Vector3.Zero;
        var foreign = Vector3.Zero;

        Capsule().Move(ref own, new Vector3(0.6f, 0f, 0f), owner);
        Capsule().Move(ref foreign, new Vector3(0.6f, 0f, 0f), null);

        Assert.Equal(new Vector3(0.6f, 0f, 0f), own);
        // The wall begins at 0.75, so the radius allows about 0.35, short of the 0.6 asked for.
        Assert.True(foreign.X < 0.4f, $"the foreign wall let the capsule reach {foreign.X}");
    }

    // A unit of radius 0.5 stands at x = 2; a capsule of radius 0.4 walks at it from the origin.
    [Theory]
    [InlineData(true, false, 1.08f, 1.1f)]
    [InlineData(false, false, 3f, 3f)]
    [InlineData(true, true, 3f, 3f)]
    public void A_capsule_that_keeps_out_of_characters_stops_their_two_radii_from_another_unit_and_passes_its_own_and_switched_off_ones(
        bool keepsOut, bool switchedOff, float least, float most)
    {
        var unit = new SceneObject("unit").AddComponent<CharacterController>();
        unit.Radius = 0.5f;
        unit.Height = 1.8f;
        unit.Center = new Vector3(0f, 0.91f, 0f);
        unit.Transform.Position = new Vector3(2f, 0f, 0f);
        unit.Enabled = !switchedOff;
        var capsule = Capsule();
        // With no predicate the capsule walks through characters, as the second case expects.
        capsule.KeepsOutOf = keepsOut ? _ => true : null;
        var position = Vector3.Zero;

        capsule.Move(ref position, new Vector3(3f, 0f, 0f), null);
        // This start is only 0.5 from the unit, already inside the two radii of 0.9, so the full
        // move to 2.5 works only if the unit counts as the capsule's own.
        var own = Vector3.Zero with { X = 1.5f };
        capsule.Move(ref own, new Vector3(1f, 0f, 0f), unit.Transform);

        // The blocked case ends near 2 - 0.5 - 0.4 = 1.1, the others at the full 3.
        Assert.InRange(position.X, least, most);
        Assert.Equal(2.5f, own.X, 3);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(6f)]
    public void A_move_far_past_a_thin_wall_stops_at_the_wall_instead_of_landing_beyond_it(float distance)
    {
        // The wall spans x = 1 to 1.5. A move of 2 would end with the capsule from 1.6 to 2.4,
        // clear of the wall, so testing only the end position would miss it.
        Box(new Vector3(1.25f, 1f, 0f), new Vector3(0.5f, 2f, 4f));
        var position = Vector3.Zero;

        var flags = Capsule().Move(ref position, new Vector3(distance, 0f, 0f), null);

        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        Assert.InRange(position.X, 0.55f, 0.61f);
    }

    [Fact]
    public void A_motion_that_is_not_finite_moves_nothing()
    {
        var position = new Vector3(1f, 0f, 1f);

        var flags = Capsule().Move(ref position, new Vector3(float.NaN, 0f, 0f), null);

        Assert.Equal(CollisionFlags.None, flags);
        Assert.Equal(new Vector3(1f, 0f, 1f), position);
    }

    [Fact]
    public void A_controller_placed_where_a_move_ended_elsewhere_enters_and_leaves_the_triggers_there_without_colliding()
    {
        Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 4f));
        var zone = Box(new Vector3(6f, 1f, 0f), new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var hero = new SceneObject("hero");
        var controller = hero.AddComponent<CharacterController>();
        var heard = hero.AddComponent<TriggerLog>();

        // The wall from 1.5 to 2.5 lies on the way to the zone, so a colliding move would never
        // arrive.
        controller.Place(new Vector3(6f, 0f, 0f));
        controller.Place(new Vector3(10f, 0f, 0f));

        Assert.Equal(new Vector3(10f, 0f, 0f), hero.Transform.Position);
        // The first placement is inside the zone, which spans 5 to 7, and the second is outside,
        // giving one enter and one exit.
        Assert.Equal(["enter box", "exit box"], heard.Lines);
    }

    private sealed class TriggerLog : Component, ITriggerListener
    {
        public List<string> Lines { get; } = [];

        public void OnTriggerEnter(Collider trigger) => Lines.Add("enter " + trigger.SceneObject.Name);

        public void OnTriggerExit(Collider trigger) => Lines.Add("exit " + trigger.SceneObject.Name);
    }
}
