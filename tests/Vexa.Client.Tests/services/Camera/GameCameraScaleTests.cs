/*
 * Checks how GameCameraScale turns wheel, pinch and preset input into a camera distance. Each test
 * gets a fresh WorldCameraBed with the component added to its world camera, then calls the input
 * handlers directly or goes through InputManager. Results are read from the component,
 * CameraManager and the transposer, which the wheel must keep equal.
 */
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class GameCameraScaleTests : IDisposable
{
    private readonly WorldCameraBed _bed = new();
    private readonly GameCameraScale _zoom;

    public GameCameraScaleTests()
    {
        _zoom = _bed.World.SceneObject.AddComponent<GameCameraScale>();
        _zoom.IsUseMouseScale = true;
        _zoom.IsUseDoubleFingersScale = true;
    }

    public void Dispose()
    {
        // One test swaps the shared input conditions, so they are reset here, before the bed goes,
        // or a held control would block zooming in later tests.
        InputManager.Instance.Conditions = InputConditions.Default;
        _bed.Dispose();
    }

    [Theory]
    [InlineData(10f, 0.1f, 9.9f)]
    [InlineData(10f, -0.1f, 10.1f)]
    [InlineData(14f, -0.1f, 14f)]  // at the far limit an outward step stays at 14
    [InlineData(3f, 0.1f, 3f)]     // at the near limit an inward step stays at 3
    [InlineData(5f, 40f, 3f)]
    [InlineData(5f, -40f, 14f)]
    public void The_wheel_zooms_by_its_axis_between_3_and_14_metres(float start, float axis, float expected)
    {
        _zoom.CurDistance = start;

        _zoom.On_ScrollWheel(axis);

        // A positive axis shortens the distance: 10 with axis 0.1 gives 9.9, while 5 with axis 40
        // would give -35 and is held at 3.
        Assert.Equal(expected, _zoom.CurDistance, 4);
        Assert.Equal(expected, CameraManager.CurDistance, 4);
        Assert.Equal(expected, _bed.Cameras.M_Transposer!.CameraDistance, 4);
    }

    [Fact]
    public void The_desktop_wheel_reaches_the_zoom_through_the_input_service()
    {
        _zoom.CurDistance = 10f;
        Vexa.Engine.Input.SetScroll(1f); // one notch: the wheel axis 0.1 and the scroll delta 1, each a zoom step
        _bed.Host.Step(HeadlessHost.DefaultFrameSeconds);
        InputManager.Instance.OnUpdate();

        // Both steps must arrive: 10 less 0.1 less 1 leaves 8.9.
        Assert.Equal(8.9f, _zoom.CurDistance, 4);
    }

    [Fact]
    public void A_pinch_spreading_60_pixels_in_a_thirtieth_of_a_second_moves_the_camera_2_metres_in()
    {
        _zoom.CurDistance = 10f;
        _zoom.On_DoubleFingersStart(new Vector3(100f, 100f, 0f), new Vector3(200f, 100f, 0f));
        _bed.Host.Step(1f / 30f);

        // The fingers go from 100 to 160 pixels apart. The expected 2 metres depend on the frame
        // time stepped above, not on the 0.1 passed as the last argument.
        _zoom.On_DoubleFingersMove(new Vector3(70f, 100f, 0f), new Vector3(230f, 100f, 0f), 0.1f);

        Assert.Equal(8f, _zoom.CurDistance, 3);
    }

    [Fact]
    public void A_held_combat_control_holds_a_pinch_back_even_one_started_before()
    {
        _zoom.CurDistance = 10f;
        _zoom.On_DoubleFingersStart(new Vector3(100f, 100f, 0f), new Vector3(200f, 100f, 0f));
        // Set after the pinch has begun, so the check has to be made on the move and not just at
        // the start.
        InputManager.Instance.Conditions = new HeldControl();
        _bed.Host.Step(1f / 30f);

        _zoom.On_DoubleFingersMove(new Vector3(70f, 100f, 0f), new Vector3(230f, 100f, 0f), 0.1f);

        Assert.Equal(10f, _zoom.CurDistance);
    }

    [Fact]
    public void Preset_switches_toggle_between_pitch_43_at_10_metres_and_41_at_12_and_leave_the_zoom_distance()
    {
        _zoom.CurDistance = 7f;

        _zoom.SwitchCameraDefalultParam(null);
        Assert.Equal(41f, _bed.PlayerCamera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(12f, CameraManager.CurDistance);

        _zoom.SwitchCameraDefalultParam(null);
        Assert.Equal(43f, _bed.PlayerCamera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(10f, CameraManager.CurDistance);
        // The presets write the camera's distance but not the component's own, which is still 7.
        Assert.Equal(7f, _zoom.CurDistance);

        // The wheel counts from the component's 7 and not from the preset's 10, so the camera
        // jumps to 6.5 instead of 9.5.
        _zoom.On_ScrollWheel(0.5f);
        Assert.Equal(6.5f, CameraManager.CurDistance, 4);
    }

    private sealed class HeldControl : IInputConditions
    {
        public bool IsAnyWindowOpened() => false;

        public bool IsPlayTimeLine() => false;

        public bool IsCombatControlHeld() => true;
    }
}
