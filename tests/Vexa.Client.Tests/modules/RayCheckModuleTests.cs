/*
 * Places walls on the line from the world camera to the player and steps the RayCheckModule by
 * hand to see which marks it switches. The camera looks from z = -10 at height 1 and the player
 * starts at the origin, so a wall's z alone decides where it stands on that line. Each OnFixedStep
 * is one check; its result is read from the mark's state, the wall's dither value and the module's
 * HitGroups.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The ray-check module: walls between the world camera and the player turn see-through and back.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RayCheckModuleTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly RayCheckModule _rays = new();
    private readonly SceneObject _camera;

    public RayCheckModuleTests()
    {
        _bed.Base.Host.Step(0.1f);
        _camera = new SceneObject("WorldCamera");
        _camera.AddComponent<Camera>();
        _camera.AddComponent<GameCamera>();
        _camera.Transform.Position = new Vector3(0, 1, -10);
        _bed.MainPlayer(1, Vector3.Zero);
        _rays.Create(null);
        // Called directly in place of the role event, after the camera and the player exist.
        _rays.OnRoleCreateComplete();
    }

    public void Dispose()
    {
        _rays.Release();
        SceneObject.DestroyImmediate(_camera);
        _bed.Dispose();
    }

    private static (RayCheckMark Mark, MeshRenderer Renderer) Wall(string group, float z)
    {
        var wall = new SceneObject("wall" + z);
        wall.Transform.Position = new Vector3(0, 1, z);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.5f);
        var renderer = wall.AddComponent<MeshRenderer>();
        // Each wall gets a material of its own, so the dither of one wall can't show on another.
        renderer.sharedMaterials = [ToonShading.NewMaterial(outlined: false)];
        var mark = wall.AddComponent<RayCheckMark>();
        mark.GroupName = group;
        mark.LinkedMat = [renderer];
        return (mark, renderer);
    }

    private void MovePlayer(Vector3 position) => _bed.World.M_MainPlayerCtrlBase!.M_Curr!.SetCurrentPos(position);

    [Fact]
    public void A_wall_turns_see_through_in_the_first_blocked_step_and_back_in_the_first_clear_one()
    {
        var (mark, renderer) = Wall("hall", -5);

        _rays.OnFixedStep();
        // Read before the player moves, because the next step changes the same material.
        var blocked = renderer.material!.GetFloat(RayCheckMark.DitherProperty);
        // At z = -20 the player is on the other side of the camera, so the line no longer meets
        // the wall at z = -5.
        MovePlayer(new Vector3(0, 0, -20));
        _rays.OnFixedStep();

        Assert.Equal(1f, blocked);
        Assert.Equal(0f, renderer.material!.GetFloat(RayCheckMark.DitherProperty));
        Assert.Equal(0, mark.StateNow);
        Assert.Empty(_rays.HitGroups);
    }

    [Fact]
    public void A_marked_wall_behind_the_player_on_the_line_turns_see_through_too()
    {
        // The wall is 15 m from the camera and the player only 10 m, so the check has to reach
        // beyond the player to find it.
        var (mark, _) = Wall("back", 5);

        _rays.OnFixedStep();

        Assert.Equal(1, mark.StateNow);
    }

    [Fact]
    public void Two_marks_of_one_group_switch_only_the_first_one_hit()
    {
        var (first, _) = Wall("pair", -6);
        var (second, _) = Wall("pair", -3);

        _rays.OnFixedStep();
        _rays.OnFixedStep();

        Assert.Single(_rays.HitGroups);
        // A mark that was never switched reads -1 and a see-through one 1. Sorting the two states
        // leaves open which wall of the pair was hit first.
        Assert.Equal([-1, 1], new[] { first.StateNow, second.StateNow }.Order());
    }
}
