/*
 * Covers the camera effects of skills: noise shakes, follow offsets, zoom moves and impulses. The
 * first three run on the CameraShakeManager singleton, which the constructor resets and gives a
 * hero view to follow; Frames then moves them on by stepping the host and calling OnFrame.
 * Impulses are played through CameraShakeEvent and counted in the static RigImpulses. Durations in
 * clips and moves are milliseconds, while SetCameraOffset takes seconds, and the frame counts in
 * the tests follow from steps of 0.05 s.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services;

[Collection(SharedStateCollection.Name)]
public sealed class CameraShakeManagerTests : IDisposable
{
    private readonly WorldCameraBed _bed = new();
    private readonly CameraShakeManager _shakes = CameraShakeManager.Instance;
    private readonly Transform _view;

    public CameraShakeManagerTests()
    {
        // Whatever an earlier test left queued or running would otherwise go on in this one,
        // because the manager is shared.
        _shakes.CameraShakes.Clear();
        _shakes.WaitingAddShakes.Clear();
        _shakes.WaitingRemoves.Clear();
        _shakes.offsetStage = CamerOffsetStage.None;
        _shakes.virtualCameraMove = new VirtualCameraMove();
        _shakes.curCameraMove = null;
        _view = new SceneObject("hero view").Transform;
        _view.Position = new Vector3(2f, 0f, 3f);
        _shakes.SetMainPlayerTransfom(_view);
    }

    public void Dispose()
    {
        // The singleton would otherwise keep pointing at this test's view.
        _shakes.SetMainPlayerTransfom(null);
        _bed.Dispose();
    }

    /// <summary>
    /// The host steps first and the manager second, so OnFrame works with the time of the current
    /// step. 20 calls make one second.
    /// </summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _bed.Host.Step(0.05f);
            _shakes.OnFrame();
        }
    }

    /// <summary>
    /// The amplitude falls from 2 to 0 over the clip while the frequency stays at 1, so a sampled
    /// amplitude shows how far the shake has run.
    /// </summary>
    private static CameraShakeJson Clip(string camera, int duration, int index = 1) => new()
    {
        VirtualCameraName = camera,
        Duration = duration,
        Index = index,
        AmplitudeGain = Linear(2f, 0f),
        FrequencyGain = Linear(1f, 1f),
    };

    [Fact]
    public void A_noise_shake_samples_its_curves_every_frame_for_its_length_and_then_zeroes_the_gains()
    {
        _shakes.VirtualCameraShakeEvent(true, Clip("PlayerCamera", 500));
        var noise = new List<float>();
        // 12 frames are 0.6 s, enough to pass the clip's 0.5 s and see the gains zeroed.
        for (int i = 0; i < 12; i++)
        {
            Frames(1);
            // -1 stands for a missing noise component, so it cannot be mistaken for a gain of
            // zero.
            noise.Add(_bed.PlayerCamera.SceneObject.GetComponent<RigNoise>()?.AmplitudeGain ?? -1f);
        }

        Assert.Equal(2f, noise[0], 3);        // sampled at the normalised time 0 in the first frame
        Assert.True(noise[5] < noise[1]);     // falling along the curve
        Assert.Equal(0f, noise[11]);          // finished after half a second
        Assert.Empty(_shakes.CameraShakes);
    }

    [Fact]
    public void A_second_start_replaces_the_running_shake_from_the_next_frame_and_a_stop_of_another_clip_leaves_it()
    {
        _shakes.VirtualCameraShakeEvent(true, Clip("PlayerCamera", 2000, index: 1));
        Frames(3);
        var first = _shakes.CameraShakes["PlayerCamera"];

        // The index differs from the running clip's, so this stop does not apply, although the
        // camera name matches.
        _shakes.VirtualCameraShakeEvent(false, Clip("PlayerCamera", 2000, index: 9));
        Assert.Same(first, _shakes.CameraShakes["PlayerCamera"]);

        _shakes.VirtualCameraShakeEvent(true, Clip("PlayerCamera", 2000, index: 2));
        // The old shake is finished and removed at once, but its successor enters only in the next
        // frame, so the collection is empty in between.
        Assert.Equal(ShakeStage.Finished, first.ShakeStage);
        Assert.Empty(_shakes.CameraShakes);
        Frames(1);
        Assert.Equal(2, _shakes.CameraShakes["PlayerCamera"].Index);
    }

    // Rigs present → the gains each rig's noise has in the first frame (null: a missing rig, or one without noise).
    public static TheoryData<int[], (float, float)?[]> FreeLookRigs => new()
    {
        { [0, 1, 2], [(2f, 1f), (2f, 1f), (FreeLookRig.StillGain, FreeLookRig.StillGain)] },
        { [0, 2], [(2f, 1f), null, (FreeLookRig.StillGain, FreeLookRig.StillGain)] },
        { [2], [null, null, (FreeLookRig.StillGain, FreeLookRig.StillGain)] },
    };

    [Theory]
    [MemberData(nameof(FreeLookRigs))]
    public void A_noise_shake_of_a_free_look_camera_drives_its_rigs_0_and_1_and_without_them_ends_at_once(int[] presentRigs, (float, float)?[] expected)
    {
        var freeLook = new FreeLookRig("FreeLook", 0, presentRigs);
        // Only rigs 0 and 1 can be shaken; rig 2 does not count even when it is the only one
        // present.
        bool shaken = expected[0] is not null || expected[1] is not null;

        _shakes.VirtualCameraShakeEvent(true, Clip("FreeLook", 500));
        Frames(1);

        Assert.Same(freeLook.Camera, _shakes.CameraShakes["FreeLook"].VirtualCamera);
        // Without a rig to drive, the shake is already Finished but still listed, and a later
        // frame removes it.
        Assert.Equal(shaken ? ShakeStage.Shaking : ShakeStage.Finished, _shakes.CameraShakes["FreeLook"].ShakeStage);
        Assert.Equal(expected, freeLook.Gains());
        Frames(11);
        Assert.Empty(_shakes.CameraShakes);
        // At the end the driven rigs drop to zero, while rig 2 keeps its still gains and missing
        // rigs stay null.
        Assert.Equal(expected.Select((gains, rig) => rig < 2 && gains is not null ? ((float, float)?)(0f, 0f) : gains), freeLook.Gains());
    }

    [Theory]
    [InlineData("", 500, "CameraShakeJson.VirtualCameraName  is IsNullOrEmpty ")]
    [InlineData("PlayerCamera", 0, "CameraShakeJson.Duration  < 1 ")]
    [InlineData("NoSuchCamera", 500, "CameraShake: no virtual camera named NoSuchCamera")]
    public void A_shake_that_cannot_be_made_logs_why_and_makes_nothing(string camera, int duration, string error)
    {
        using var log = new LogCapture();

        // Called directly, so the refusal is checked without waiting for a frame.
        _shakes.CreatShakeLogic(Clip(camera, duration));

        Assert.Empty(_shakes.CameraShakes);
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith(error, StringComparison.Ordinal));
    }

    [Fact]
    public void An_offset_moves_the_proxy_out_holds_it_brings_it_back_and_then_the_camera_follows_the_view_again()
    {
        // 2 units up, with 0.2 s out, 0.5 s held and 0.3 s back: 4, 10 and 6 frames. Meanwhile the
        // camera follows a proxy instead of the hero view.
        _shakes.SetCameraOffset(CameraOffset.Direction.UP, 2f, 0.2f, 0.5f, 0.3f);
        var proxy = _shakes.mOffsetTrans!.Transform;
        Assert.Same(proxy, _bed.PlayerCamera.Follow);

        Frames(4); // 0.2 s out
        Assert.Equal(CamerOffsetStage.Stage, _shakes.offsetStage);
        Assert.Equal(2f, proxy.Position.Y, 3);
        Frames(10); // 0.5 s held
        // The stage has changed to Out but the way back has not begun, so the proxy still stands
        // at its full height.
        Assert.Equal(CamerOffsetStage.Out, _shakes.offsetStage);
        Assert.Equal(2f, proxy.Position.Y, 3);
        Frames(6); // 0.3 s back
        Assert.Equal(CamerOffsetStage.None, _shakes.offsetStage);
        Assert.Equal(0f, proxy.Position.Y, 3);
        Assert.Same(_view, _bed.PlayerCamera.Follow);
    }

    [Fact]
    public void A_camera_move_without_an_enter_time_goes_straight_back()
    {
        // With an enter time of 0 the hold is skipped as well, despite the loop time of 500.
        var move = new GlobalShowGlobal_CameraMove { CameraMoveType = CameraMoveType.MoveWithVal, EnterTime = 0, LoopTime = 500, EndTime = 300, Distance = 3 };

        _shakes.StartCameraMoveOffset(null, move, isEnterIn: true);

        Assert.Equal(CamerOffsetStage.Out, _shakes.offsetStage);
    }

    /// <summary>
    /// A negative loop time holds the move until StartMove is called with isEnterIn false.
    /// exitAfter is read only for its sign, to choose whether the test makes that call.
    /// </summary>
    [Theory]
    [InlineData(500, 500)]   // held half a second
    [InlineData(-1000, -1)]  // held until the move's exit
    public void A_zoom_move_pushes_the_camera_offset_along_its_aim_and_back(int loopTime, int exitAfter)
    {
        var move = new GlobalShowGlobal_CameraMove { CameraMoveType = CameraMoveType.Zoom, EnterTime = 200, LoopTime = loopTime, EndTime = 200, Distance = 3 };
        _shakes.virtualCameraMove.StartMove(move, isEnterIn: true);

        Frames(4);
        Assert.Equal(new Vector3(0f, 0f, 3f), _bed.Cameras.GetVirtualCameraOffset());
        // One second covers the 500 ms hold and the 200 ms return, so the timed move is over by
        // now and the open-ended one is still held.
        Frames(20);
        if (exitAfter < 0)
        {
            Assert.Equal(CamerOffsetStage.Stage, _shakes.virtualCameraMove.offsetStage);
            _shakes.virtualCameraMove.StartMove(move, isEnterIn: false);
        }

        // 0.25 s, just over the 200 ms that the exit takes.
        Frames(5);
        Assert.False(_shakes.virtualCameraMove.startVirtualCameraMove);
        Assert.Equal(Vector3.Zero, _bed.Cameras.GetVirtualCameraOffset());
    }

    [Fact]
    public void An_impulse_entry_fires_its_source_at_the_main_player_and_closes_after_the_impulse()
    {
        var template = new SceneObject("impulse");
        var source = template.AddComponent<RigImpulseSource>();
        source.Duration = 0.2f;
        var entry = new CameraShakeEvent.TempKeyClass();
        var closed = new List<CameraShakeEvent.TempKeyClass>();

        // Playing moves the instance to the main player's view before it fires; the callback
        // reports the entry once the impulse has run out.
        entry.Play("Properties/ImpulseSource/hit", template, closed.Add);

        Assert.Equal(1, RigImpulses.Count);
        Assert.Equal(_view.Position, template.Transform.Position);
        _bed.Host.RunFrames(20);
        Assert.Equal([entry], closed);
        Assert.False(entry.IsValid);
        Assert.Equal(0, RigImpulses.Count);
    }

    [Fact]
    public void A_repeated_impulse_of_one_entity_and_effect_restarts_it_and_another_entity_shakes_alongside()
    {
        var loader = new ManualAssetLoader();
        var previous = AssetLoaders.Current;
        AssetLoaders.Current = loader;
        try
        {
            loader.Add("properties/impulsesource/hit", new Template("properties/impulsesource/hit",
                new TemplateNode { Name = "hit", Components = [TemplateComponent.Of(nameof(RigImpulseSource))] }));
            var impulses = new CameraShakeEvent();

            // Entries are keyed by entity and effect: the second 7 reuses the key 7_hit and
            // replaces the first impulse, while 8 gets its own key. Three plays therefore leave
            // two running.
            foreach (ulong entity in new ulong[] { 7, 7, 8 })
            {
                impulses.Play(entity, "hit");
                // Loading is asynchronous: each round updates the resource manager and completes
                // the pending loads, so the instance can arrive before the next play.
                for (int i = 0; i < 3; i++)
                {
                    VexaProject.Service.Resource.ResourceFormalManager.Instance.OnMyUpdate();
                    loader.CompleteAll();
                }
            }

            Assert.Equal(2, RigImpulses.Count);
            Assert.Equal((2, true, true), (impulses.RunningCount, impulses.IsRunning("7_hit"), impulses.IsRunning("8_hit")));
        }
        finally
        {
            // The loader is a static used by other tests too, so it is put back even after a
            // failure.
            AssetLoaders.Current = previous;
        }
    }

    [Fact]
    public void An_entry_closed_before_its_instance_arrives_returns_it_at_once_without_firing()
    {
        var entry = new CameraShakeEvent.TempKeyClass();
        // Closing first imitates a stop that overtakes the load; the entry must then not keep the
        // instance it is given.
        entry.Close();
        var instance = new SceneObject("late");
        instance.AddComponent<RigImpulseSource>();

        entry.Play("Properties/ImpulseSource/hit", instance, _ => { });

        Assert.Equal(0, RigImpulses.Count);
        Assert.Null(entry.Go);
    }

    // A straight line from one value at 0 to another at 1: both tangents are the slope.
    private static AnimationCurve Linear(float from, float to) => new()
    {
        keys =
        [
            new CurveKeyframe { time = 0f, value = from, inTangent = to - from, outTangent = to - from },
            new CurveKeyframe { time = 1f, value = to, inTangent = to - from, outTangent = to - from },
        ],
    };
}
