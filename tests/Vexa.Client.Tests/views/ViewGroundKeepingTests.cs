/*
 * Checks how a view keeps its unit at the right height: lifting it out of the ground, placing it
 * at birth and letting it fall. The lifting tests place the view by hand and run one fixed update;
 * the falling tests run whole frames through the bed's host. Without a terrain the ground is the
 * collider at height 0, and with one the terrain's surface counts instead.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewGroundKeepingTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_unit_sunk_0_8_m_into_the_ground_is_lifted_to_half_a_metre_above_it()
    {
        var view = _bed.CreateLoaded();
        view.Transform.Position = new Vector3(3f, -0.8f, 2f);

        // One fixed update is enough for the whole lift, and X and Z must stay as they were.
        view.OnFixUpdate();

        Assert.Equal(new Vector3(3f, 0.5f, 2f), view.Transform.Position);
    }

    // The model's controller has a radius of 0.5 m: a placement off the ground by 0.8 radius or more stands at 0.6 radius.
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(3f, 0.3f)]
    [InlineData(-0.5f, 0.3f)]
    public void A_birth_placement_near_the_ground_keeps_its_height_and_one_off_it_stands_just_above_it(float bornAt, float standsAt)
    {
        // With that radius the limit is 0.8 × 0.5 = 0.4 m and the standing height 0.6 × 0.5 = 0.3
        // m. Born at 0.25 the unit stays there; at 0.5, 3 or -0.5 it ends at 0.3, so the distance
        // counts below the ground as well as above.
        var view = _bed.CreateLoaded();

        view.OnBirthPos(new Vector3(2f, bornAt, 2f));

        Assert.Equal(standsAt, view.Transform.Position.Y, 3);
        // The unit's own position must follow the correction, not just the view's transform.
        Assert.Equal(standsAt, _bed.Unit.CurrentPos.Y, 3);
    }

    [Theory]
    [InlineData(0f, 2f, 2.5f)]
    [InlineData(1f, 2f, 3.5f)]
    public void On_a_map_with_a_terrain_a_sunk_unit_is_lifted_over_the_terrain_where_it_stands_and_not_over_the_collider(float terrainY, float heights, float lifted)
    {
        var terrain = new SceneObject("Terrain").AddComponent<Terrain>();
        // Equal corner heights make a flat surface at terrainY + heights, and the lift adds 0.5 m:
        // 1 + 2 + 0.5 = 3.5.
        terrain.Heights = new float[,] { { heights, heights }, { heights, heights } };
        terrain.Transform.Position = new Vector3(-50f, terrainY, -50f);
        Vexa.Client.World.GameManager.Instance.m_map!.m_rootHelper!.terrain = terrain;
        var view = _bed.CreateLoaded();
        // Starts 0.8 m under the terrain's surface: 2.5 - 1.3 = 1.2 against a surface at 2. That
        // is still above the collider at 0, so a check against the collider would not lift it.
        view.Transform.Position = new Vector3(3f, lifted - 1.3f, 2f);

        view.OnFixUpdate();

        Assert.Equal(new Vector3(3f, lifted, 2f), view.Transform.Position);
    }

    /// <summary>
    /// Together with the 0.8 m case this brackets the depth at which lifting sets in.
    /// </summary>
    [Fact]
    public void A_unit_0_4_m_under_the_ground_is_left_where_it_is()
    {
        var view = _bed.CreateLoaded();
        view.Transform.Position = new Vector3(0f, -0.4f, 0f);

        view.OnFixUpdate();

        Assert.Equal(-0.4f, view.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_unit_in_the_air_does_not_drop_while_a_scene_loads_and_lands_on_the_ground_after()
    {
        var view = _bed.CreateLoaded();
        view.Transform.Position = new Vector3(0f, 2f, 0f);

        // The loading event is global, so it is switched off again before the landing is checked.
        GlobalEvent.IsBeginLoadingOrEnd.Invoke(true);
        _bed.Host.RunFrames(60);
        float whileLoading = view.Transform.Position.Y;
        GlobalEvent.IsBeginLoadingOrEnd.Invoke(false);
        _bed.Host.RunFrames(240);

        // Compared without a tolerance: gravity must not move the unit at all while loading.
        Assert.Equal(2f, whileLoading);
        Assert.Equal(0f, view.Transform.Position.Y, 1);
        // The view's height is put on both sides, so this compares only X and Z of the unit's
        // position.
        Assert.Equal(new Vector3(0f, view.Transform.Position.Y, 0f), _bed.Unit.CurrentPos with { Y = view.Transform.Position.Y });
    }

    [Fact]
    public void A_unit_that_ignores_gravity_stays_in_the_air()
    {
        // Set before the view is created, so it holds from the view's first frame.
        _bed.Unit.IgnoreGravity = true;
        var view = _bed.CreateLoaded();
        view.Transform.Position = new Vector3(0f, 2f, 0f);

        _bed.Host.RunFrames(60);

        Assert.Equal(2f, view.Transform.Position.Y);
    }
}
