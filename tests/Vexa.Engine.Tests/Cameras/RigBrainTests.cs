/*
 * Checks how a brain picks a virtual camera and moves the real one to it. The constructor puts
 * Camera and RigBrain on one object and creates a target; the tests add cameras with Follower or
 * FreeLook, run frames and read the brain's transform. The highest priority goes live, and a
 * change of live camera is either a blend over time or a cut. Poses change only as frames run, so
 * each change is followed by at least one frame before it is checked.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Cameras;

public sealed class RigBrainTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RigBrain _brain;
    private readonly Transform _target;

    public RigBrainTests()
    {
        // The tag is what lets Camera.Main find this object.
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        _brain = main.AddComponent<RigBrain>();
        _target = new SceneObject("player").Transform;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a virtual camera that keeps its given angles and stands back from the target by the
    /// given distance. With zero angles it looks along +z, so a distance of 10 puts it at z = -10.
    /// </summary>
    private static RigCamera Follower(Transform target, float distance, Vector3 angles, int priority = 10, string name = "vcam")
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.LocalEulerAngles = angles;
        sceneObject.AddComponent<RigFramingBody>().CameraDistance = distance;
        var camera = sceneObject.AddComponent<RigCamera>();
        camera.Follow = target;
        camera.Priority = priority;
        return camera;
    }

    [Fact]
    public void The_live_camera_stands_its_distance_behind_the_target_along_its_own_aim_looking_down()
    {
        _target.Position = new Vector3(3f, 0f, 4f);
        // Turned 90° about x, the camera looks along -y. Ten units back from (3, 0, 4) is
        // therefore (3, 10, 4).
        var camera = Follower(_target, 10f, new Vector3(90f, 0f, 0f));

        _host.RunFrames(1);

        Assert.Same(camera, _brain.ActiveCamera);
        Assert.True(Vector3.Distance(new Vector3(3f, 10f, 4f), _brain.Transform.Position) < 1e-4f, $"{_brain.Transform.Position}");
        Assert.Equal(-1f, _brain.Transform.Forward.Y, 4);
        Assert.Same(Camera.Main, _brain.SceneObject.GetComponent<Camera>());
        Assert.True(_brain.IsLive(camera));
    }

    [Fact]
    public void A_framing_body_keeps_its_distance_between_its_limits_and_an_offset_moves_along_the_aim()
    {
        var camera = Follower(_target, 20f, Vector3.Zero);
        var body = camera.SceneObject.GetComponent<RigFramingBody>()!;
        body.MinimumDistance = 1f;
        // The distance of 20 is held to 14, so the camera stands at z = -14, and the offset of 3
        // along the aim brings it to -11.
        body.MaximumDistance = 14f;
        camera.SceneObject.AddComponent<RigCameraOffset>().Offset = new Vector3(0f, 0.77f, 3f);

        _host.RunFrames(1);

        Assert.Equal(14f, body.CameraDistance);
        Assert.Equal(new Vector3(0f, 0.77f, -11f), _brain.Transform.Position);
    }

    [Theory]
    [InlineData(RigUpdateMethod.FixedUpdate, false)]
    [InlineData(RigUpdateMethod.LateUpdate, true)]
    public void The_brain_moves_the_camera_in_its_own_phase_only(RigUpdateMethod phase, bool movedWithoutFixedStep)
    {
        Follower(_target, 10f, new Vector3(90f, 0f, 0f));
        // Lets the camera settle above the target at x = 0 before the phase is changed and the
        // target moved.
        _host.RunFrames(2, GameTime.FixedStepSeconds);
        _brain.UpdateMethod = phase;
        _brain.BlendUpdateMethod = phase;
        _target.Position = new Vector3(5f, 0f, 0f);

        // A tenth of a fixed step is too short to bring a fixed update, so only the late-update
        // brain may have moved. The two full steps after it let the other one catch up.
        _host.Step(GameTime.FixedStepSeconds / 10f);
        bool moved = _brain.Transform.Position.X > 4.9f;
        _host.RunFrames(2, GameTime.FixedStepSeconds);

        Assert.Equal(movedWithoutFixedStep, moved);
        Assert.Equal(5f, _brain.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("Close", 0f, true)]
    [InlineData("Other", 0f, false)]
    public void Custom_blends_of_the_two_cameras_names_replace_the_enabling_time(string next, float seconds, bool custom)
    {
        // Only the pair Wide to Close is listed, with a time of 0. Going to Close must therefore
        // cut, while going to Other falls back on the ordinary blend time.
        _brain.CustomBlends = new RigBlendSettings { Blends = [new RigCustomBlend { From = "Wide", To = "Close", Time = seconds }] };
        Follower(_target, 10f, Vector3.Zero, name: "Wide");
        _host.RunFrames(1);
        var cuts = 0;
        // Subscribed once the first camera is live, so its own arrival is not counted.
        _brain.CameraCut += _ => cuts++;

        Follower(_target, 4f, Vector3.Zero, priority: 20, name: next);
        _host.RunFrames(1);

        Assert.Equal(custom, cuts == 1);
        Assert.Equal(!custom, _brain.IsBlending);
    }

    [Fact]
    public void A_new_camera_blends_over_the_blend_time_of_its_enabling_and_a_zero_time_cuts()
    {
        var first = Follower(_target, 10f, Vector3.Zero);
        _host.RunFrames(1);
        Vector3 start = _brain.Transform.Position;
        var cuts = 0;
        _brain.CameraCut += _ => cuts++;

        var second = Follower(_target, 4f, Vector3.Zero, priority: 20);
        _host.RunFrames(60); // one second of the two-second blend
        Assert.True(_brain.IsBlending);
        Assert.True(_brain.IsLive(first) && _brain.IsLive(second));
        // Halfway through, the camera must be strictly between the first one's z of -10 and the
        // second one's -4.
        Assert.InRange(_brain.Transform.Position.Z, -10f + 0.1f, -4f - 0.1f);
        // One frame more than the remaining second, so rounding cannot leave the blend a hair
        // short of its end.
        _host.RunFrames(61);
        Assert.False(_brain.IsBlending);
        Assert.False(_brain.IsLive(first));
        Assert.Equal(-4f, _brain.Transform.Position.Z, 3);
        Assert.Equal(0, cuts);

        second.SceneObject.SetActive(false);
        _brain.DefaultBlendTime = 0f;
        second.SceneObject.SetActive(true);
        _brain.DefaultBlendTime = 2f;
        _host.RunFrames(1);
        // start.Z is -10, so this expects the second camera's own place at -4.
        Assert.Equal(start.Z + 6f, _brain.Transform.Position.Z, 3);
    }

    [Fact]
    public void An_impulse_shakes_the_camera_until_its_duration_ends_or_it_is_cancelled()
    {
        Follower(_target, 10f, Vector3.Zero);
        var source = new SceneObject("impulse").AddComponent<RigImpulseSource>();
        // Half a second is 30 frames. The 20 sampled below fall inside the shake, and 20 more
        // carry it past the end.
        source.Duration = 0.5f;
        _host.RunFrames(1);
        float rest = _brain.Transform.Position.Y;

        source.GenerateImpulse(1f);
        var heights = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            _host.RunFrames(1);
            heights.Add(_brain.Transform.Position.Y);
        }

        // One clear deviation is enough, since a shake may pass through the rest height in some
        // frames.
        Assert.Contains(heights, h => MathF.Abs(h - rest) > 0.01f);
        _host.RunFrames(20);
        Assert.Equal(rest, _brain.Transform.Position.Y, 5);
        Assert.Equal(0, RigImpulses.Count);

        var cancelled = source.GenerateImpulse(1f);
        RigImpulses.Cancel(cancelled);
        // Three frames are far less than the duration, so the stillness must come from the cancel
        // and not from the impulse running out.
        _host.RunFrames(3);
        Assert.Equal(rest, _brain.Transform.Position.Y, 5);
    }

    [Fact]
    public void Noise_at_gain_zero_leaves_the_pose_and_at_gain_one_wobbles_it()
    {
        var camera = Follower(_target, 10f, Vector3.Zero);
        var noise = camera.SceneObject.AddComponent<RigNoise>();
        // The amplitude is not set here, so the still pose relies on its default, whatever the
        // frequency.
        noise.FrequencyGain = 1f;
        _host.RunFrames(10);
        Quaternion still = _brain.Transform.Rotation;
        Assert.Equal(Quaternion.Identity, still);

        noise.AmplitudeGain = 1f;
        _host.RunFrames(10);
        Assert.NotEqual(still, _brain.Transform.Rotation);
    }

    // A free-look camera whose rigs stand still at the given heights (no framing body), each rig of a high
    // priority of its own.
    private static RigFreeLook FreeLook(int priority, params float[] rigHeights)
    {
        var freeLook = new SceneObject("freelook").AddComponent<RigFreeLook>();
        freeLook.Priority = priority;
        for (int i = 0; i < rigHeights.Length; i++)
        {
            var rig = new SceneObject(RigFreeLook.RigNames[i]);
            rig.Transform.SetParent(freeLook.Transform, keepWorld: false);
            rig.Transform.LocalPosition = new Vector3(0f, rigHeights[i], 0f);
            // Far above the priorities the tests give whole cameras, so a rig that competed on its
            // own would win and be noticed.
            rig.AddComponent<RigCamera>().Priority = 100;
        }

        return freeLook;
    }

    [Fact]
    public void A_free_look_camera_goes_live_by_its_priority_and_stands_where_its_rigs_stand_on_average()
    {
        var plain = Follower(_target, 10f, Vector3.Zero, priority: 10);
        var freeLook = FreeLook(20, 0f, 3f, 6f);

        _host.RunFrames(1);

        Assert.Same(freeLook, _brain.ActiveCamera);
        // The average of 0, 3 and 6.
        Assert.Equal(3f, _brain.Transform.Position.Y, 4);
        Assert.False(_brain.IsLive(freeLook.GetRig(2)));

        // With the rig at height 6 gone, the average of 0 and 3 is 1.5, and its slot must read as
        // null.
        SceneObject.DestroyImmediate(freeLook.GetRig(2)!.SceneObject);
        _host.RunFrames(1);
        Assert.Null(freeLook.GetRig(2));
        Assert.Equal(1.5f, _brain.Transform.Position.Y, 4);

        // Now below the plain camera's 10, so that one takes over.
        freeLook.Priority = 5;
        _brain.DefaultBlendTime = 0f;
        _host.RunFrames(1);
        Assert.Same(plain, _brain.ActiveCamera);
    }

    [Fact]
    public void A_copied_free_look_camera_holds_the_copies_of_its_rigs()
    {
        var original = FreeLook(20, 0f, 3f, 6f);

        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<RigFreeLook>()!;

        // A copy still holding the original's rigs would show the original as their parent. Index
        // 3 is past the last rig and answers null.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Same(copy.SceneObject, copy.GetRig(i)!.Transform.Parent!.SceneObject));
        Assert.Null(copy.GetRig(3));
    }
}
