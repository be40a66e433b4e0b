/*
 * Checks the physics queries around a unit's pick volume: a screen tap must hit it and make the
 * unit the battle target, while ground probes must look past it to the ground. The tap test goes
 * through shared managers and resets the camera and the battle state when it ends. The ground
 * tests build boxes and bodies at exact heights, so that a unit's volume lies in the way of the
 * probe.
 */
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Units;

[Collection(SharedStateCollection.Name)]
public sealed class UnitPickTests
{
    [Fact]
    public void A_tap_through_the_input_service_on_a_monster_makes_it_the_battle_target()
    {
        using var bed = new UnitViewBed();
        bed.Enter();
        var battle = BattleManager.Instance;
        var input = InputManager.Instance;
        var eye = new SceneObject("eye");
        // At 1 m height the ray through the screen centre meets the monster's 1.6 m box at the
        // origin.
        eye.Transform.Position = new Vector3(0f, 1f, -10f);
        eye.AddComponent<Camera>();
        CameraManager.Instance.CurrentPlayCamera = eye.AddComponent<UICamera>();
        input.layerMask = LayerMask.GetMask("Entity");
        try
        {
            // Beside the monster the tap selects nothing; on it the monster becomes the target where it stands.
            input.OnTapEventHandler(new Vector3(Screen.Width * 0.95f, Screen.Height / 2f, 0f));
            Assert.Equal(0ul, battle.CurAtkEntityId);

            input.OnTapEventHandler(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f));

            Assert.Equal(bed.Unit.EntityId, battle.CurAtkEntityId);
            Assert.Equal(bed.Unit.Position(), battle.recordStartPos);
        }
        finally
        {
            // The camera and the target live in shared managers, so both are reset even when an
            // assertion fails.
            CameraManager.Instance.CurrentPlayCamera = null;
            battle.Release();
        }
    }

    [Theory]
    [InlineData(true, 1, true, 0f)]
    [InlineData(true, 10, true, 0f)]
    [InlineData(false, 1, false, 0f)]
    public void A_ground_probe_down_through_a_unit_finds_the_ground_under_it(bool withGround, int bufferSize, bool found, float height)
    {
        // With a buffer of one, the unit's volume could take the only slot and hide the ground, so
        // the probe must not depend on the buffer's size. Without any ground it reports no hit and
        // a height of 0, which is why the flag is checked as well as the height.
        using var bed = new UnitViewBed();
        bed.Enter();
        // Made after the unit, the ground comes after the unit's volume in the order hits are written.
        if (withGround)
        {
            var ground = new SceneObject("ground") { Layer = LayerMask.NameToLayer("Ground") };
            // The box is 0.1 m thick and centred at -0.05, which puts its top at height 0.
            ground.Transform.Position = new Vector3(0f, -0.05f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 0.1f, 20f);
        }

        var point = PhysicsUtils.GetHitGroundPos(new Vector3(0f, 0.5f, 0f), new RaycastHit[bufferSize], LayerMask.NameToLayer("Ground"), out bool hit);

        Assert.Equal(found, hit);
        Assert.Equal(height, point.Y, 3);
    }

    [Fact]
    public void A_unit_whose_feet_touch_another_units_volume_still_stands_on_the_ground_under_both()
    {
        using var bed = new UnitViewBed();
        bed.Enter();
        GameManager.Instance.EnterFrame(1);
        var view = bed.View<ViewVitalMonsterAnim>();
        view.isOnloading = 0;
        var feet = view.Transform.Position;
        // Another unit 2 m tall stands lower, its head 3 cm under these feet; the ground's top lies 5 cm under them.
        var other = new SceneObject("other unit") { Layer = LayerMask.NameToLayer("Entity") };
        // Relative to the feet, the body's top is -2.04 + 1.01 + 1 = -0.03, and the ground's top
        // is -0.1 + 0.05 = -0.05. A downward probe therefore meets the other unit first and must
        // still reach the ground.
        other.Transform.Position = feet - new Vector3(0f, 2.04f, 0f);
        var body = other.AddComponent<CharacterController>();
        body.Height = 2f;
        body.Radius = 0.5f;
        body.Center = new Vector3(0f, 1.01f, 0f);
        UnitPickVolume.Fit(body);
        // The ground takes the layer that the view itself probes for, which sets it apart from the
        // other unit on the Entity layer.
        var ground = new SceneObject("ground") { Layer = view.GroundLayer };
        ground.Transform.Position = feet - new Vector3(0f, 0.1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.1f, 4f);

        Assert.True(view.IsGrounded());
    }
}
