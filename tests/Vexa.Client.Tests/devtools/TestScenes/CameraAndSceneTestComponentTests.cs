using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class CameraAndSceneTestComponentTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost _host = new();
    private readonly int _frameRate = QualitySettings.TargetFrameRate;

    public void Dispose()
    {
        QualitySettings.TargetFrameRate = _frameRate;
        _host.Dispose();
    }

    [Fact]
    public void A_rotating_box_of_size_one_shrinking_half_a_unit_a_second_stands_on_the_ground_and_lives_just_under_two_seconds()
    {
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(3, 5, 4);
        var rotating = box.AddComponent<SkillRotatingBox>();
        (rotating.size0, rotating.sizeDecaySpeed, rotating.rotationSpeed) = (1f, 0.5f, 90f);

        _host.RunFrames(60, Frame);
        Assert.Equal(0.5f, box.Transform.LocalScale.X, 1);
        Assert.Equal(box.Transform.LocalScale.Y / 2, box.Transform.Position.Y, 4);
        Assert.Equal((3f, 4f), (box.Transform.Position.X, box.Transform.Position.Z));

        int frames = _host.RunUntil(() => box.IsDestroyed, 120, Frame);
        Assert.InRange(60 + frames, 115, 121);
    }

    [Fact]
    public void The_frame_meter_shows_twice_the_frames_of_a_half_second_once_the_half_second_has_passed()
    {
        var label = new SceneObject("Fps").AddComponent<Label>();
        var meterObject = new SceneObject("Meter");
        var meter = meterObject.AddComponent<UpdateFrame>();
        meter.m_Text = label;

        _host.RunFrames(20, 0.02f);
        Assert.Equal(string.Empty, label.Value);
        _host.RunFrames(10, 0.02f);

        // 25 or 26 frames of 0.02 s, as the rounding of the clock falls, fill the first half second.
        Assert.InRange(meter.m_CurrentFps, 50, 52);
        Assert.Equal(0, meter.m_CurrentFps % 2);
        Assert.Equal(meter.m_CurrentFps + " FPS", label.Value);
    }

    [Fact]
    public void The_mover_circles_its_object_about_its_start_a_fixed_step_angle_per_frame()
    {
        var moved = new SceneObject("Moved");
        moved.Transform.Position = new Vector3(1, 2, 3);
        var mover = new SceneObject("Mover").AddComponent<ObjMover>();
        (mover.m_obj, mover.m_radius, mover.m_speed, mover.m_phase0) = (moved, 2f, 3f, 0f);

        _host.RunFrames(2, Frame);

        float angle = GameTime.FixedDeltaTime * 3f;
        Assert.True(Vector3.Distance(new Vector3(1 + 2 * MathF.Cos(angle), 2, 3 + 2 * MathF.Sin(angle)), moved.Transform.Position) < 1e-4f,
            $"the object stands at {moved.Transform.Position}");
    }

    [Theory]
    [InlineData(FollowMode.Absolute, 10f)]
    [InlineData(FollowMode.Lerp, 5f)]
    public void The_test_camera_keeps_its_offset_to_the_actor_at_once_or_smoothly(FollowMode mode, float expectedX)
    {
        var actor = new SceneObject("Actor").AddComponent<ExampleActor>();
        var camera = new SceneObject("Camera").AddComponent<CameraSystem>();
        camera.Transform.Position = new Vector3(0, 5, -5);
        (camera.mode, camera.speed) = (mode, 30f);
        _host.Step(Frame);

        actor.Transform.Position = new Vector3(10, 0, 0);
        _host.Step(Frame);

        Assert.Equal(expectedX, camera.Transform.Position.X, 3);
        Assert.Equal((5f, -5f), (camera.Transform.Position.Y, camera.Transform.Position.Z));
    }
}
