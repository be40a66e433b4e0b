/*
 * Plays skill timeline clips without an editor and checks what they do to their surroundings. Most
 * tests create a track, add a clip, start a ClipGraph through Play, move it with Evaluate, and
 * then read either the graph's output or the noise gains of a camera. Others call CreatePlayable
 * directly to see what a clip's playable takes from its asset. Camera tests need a main camera
 * with a RigBrain, and that brain has to be updated once before it has an active camera. The
 * headless host is disposed after each test.
 */
using SkillEditor;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Skills;

[Collection(SharedStateCollection.Name)]
public sealed class SkillTimelineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _owner = new("Model");

    /// <summary>
    /// The graph is started but not evaluated, so the caller decides the first time the clips see.
    /// </summary>
    private ClipGraph Play(params ClipTrack[] tracks)
    {
        var graph = new ClipGraph(_owner, tracks);
        graph.Start();
        return graph;
    }

    [Fact]
    public void A_stage_clip_plays_a_copy_of_its_record_stamped_with_its_stage_kind()
    {
        var asset = new TriggerStageAsset();

        var playable = Assert.IsType<TriggerStageBehaviour>(asset.CreatePlayable(_owner));

        Assert.Equal((int)StageType.TriggerStage, playable.data.StageType);
        Assert.Same(_owner, playable.owner);
        // The playable must be a copy: stamping the stage kind or playing it must not alter the
        // asset's template.
        Assert.NotSame(asset.template, playable);
        var normalAsset = new ClipStageAsset();
        var normal = Assert.IsType<ClipStageBehaviour>(normalAsset.CreatePlayable(_owner));
        Assert.Same(normalAsset, normal.Asset);
        Assert.Equal((int)StageType.NormalStage, normal.data.StageType);
    }

    /// <summary>
    /// Counting starts from 0.2. A jump to 3.4 passes seconds 1, 2 and 3 but notifies once, since
    /// one evaluation pushes at most one notification here. In the second row 1.1 passes 1 and 2.05
    /// passes 2, while 0.9 and 1.9 stay within their second, giving 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3.4 }, 1)]
    [InlineData(new[] { 0.9, 1.1, 1.9, 2.05 }, 2)]
    public void A_notification_clip_notifies_each_time_its_time_passes_a_whole_second(double[] steps, int expected)
    {
        var track = new VexaAudioEventTrack();
        var clip = track.CreateClip(new ClipNotificationAsset());
        clip.Duration = 10;
        var graph = Play(track);
        graph.Evaluate(0.2);

        int pushed = 0;
        foreach (double time in steps)
        {
            graph.Evaluate(time);
            // Output holds the latest evaluation's notifications, so they are added up after each
            // step and not once at the end.
            pushed += graph.Output.OfType<CustomNotification>().Count();
        }

        Assert.Equal(expected, pushed);
    }

    /// <summary>
    /// In the first row the clip is 2 s long, so time 1 is halfway and the 0 to 1 line gives 0.5.
    /// In the second, time 0.5 of a 1 s ease-in is only half weight, so the starting gains of 2.5
    /// and 0 remain.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0, 0.5f, 1f)]
    [InlineData(1.0, 0.5, 2.5f, 0f)]
    public void A_shake_clip_at_full_weight_sets_the_noise_gains_from_its_curves_and_one_blending_in_leaves_them(double easeIn, double time, float amplitude, float frequency)
    {
        var noise = ActiveNoise();
        noise.AmplitudeGain = 2.5f;
        var track = new CameraShakeTrack();
        var shake = new CameraShakeClip { AmplitudeGain = Line(0f, 1f), FrequencyGain = AnimationCurve.Constant(0, 1, 1f) };
        var clip = track.CreateClip(shake);
        (clip.Duration, clip.EaseInDuration) = (2, easeIn);
        var graph = Play(track);

        graph.Evaluate(time);

        Assert.Equal(amplitude, noise.AmplitudeGain, 3);
        Assert.Equal(frequency, noise.FrequencyGain, 3);
        graph.Stop();
        // Stopping clears both gains, even the 2.5 that the clip never touched.
        Assert.Equal((0f, 0f), (noise.AmplitudeGain, noise.FrequencyGain));
    }

    // Rigs present → the gains each rig's noise ends with (null: a missing rig, or one without noise).
    public static TheoryData<int[], (float, float)?[]> FreeLookRigs => new()
    {
        { [0, 1, 2], [(0.5f, 1f), (0.5f, 1f), (FreeLookRig.StillGain, FreeLookRig.StillGain)] },
        { [1, 2], [null, (0.5f, 1f), (FreeLookRig.StillGain, FreeLookRig.StillGain)] },
        { [2], [null, null, (FreeLookRig.StillGain, FreeLookRig.StillGain)] },
    };

    [Theory]
    [MemberData(nameof(FreeLookRigs))]
    public void A_shake_clip_on_a_live_free_look_camera_drives_the_noise_of_its_rigs_0_and_1_only(int[] presentRigs, (float, float)?[] expected)
    {
        var brain = MainBrain();
        var freeLook = new FreeLookRig("FreeLook", 10, presentRigs);
        // The brain picks its active camera during an update, and the shake clip acts on the live
        // camera, so this has to come before the graph plays.
        brain.ManualUpdate(0f);
        Assert.Same(freeLook.Camera, brain.ActiveCamera);
        var track = new CameraShakeTrack();
        var clip = track.CreateClip(new CameraShakeClip { AmplitudeGain = Line(0f, 1f), FrequencyGain = AnimationCurve.Constant(0, 1, 1f) });
        clip.Duration = 2;
        var graph = Play(track);

        graph.Evaluate(1.0);

        Assert.Equal(expected, freeLook.Gains());
        graph.Stop();
        // Stopping zeroes the rigs the clip drives, 0 and 1. Rig 2 keeps its still gain, and a
        // missing rig stays null.
        Assert.Equal(expected.Select((gains, rig) => rig < 2 && gains is not null ? ((float, float)?)(0f, 0f) : gains), freeLook.Gains());
    }

    /// <summary>
    /// SpSelectTarget is not an input kind, so the change handler replaces it with UserInput.
    /// </summary>
    [Theory]
    [InlineData(EffectType.ChargeInput, EffectType.ChargeInput)]
    [InlineData(EffectType.SpSelectTarget, EffectType.UserInput)]
    public void An_input_clip_keeps_an_input_kind_and_turns_any_other_into_a_user_input(EffectType chosen, EffectType kept)
    {
        var behaviour = new ClipInputEffectBehaviour { inputEffect = new EffectData { EffectType = chosen } };

        behaviour.OnInputEffectChange();

        Assert.Equal(kept, behaviour.inputEffect.EffectType);
    }

    [Fact]
    public void The_input_and_motion_clips_carry_their_names_and_a_camera_shot_starts_with_camera_data_of_its_own()
    {
        var shot = new VexaCameraShot();
        // The 7 is a marker on the template: the playable's camera data has to show 0, proving it
        // was newly made and not copied.
        shot.template.CameraCustomData.CameraName = 7;

        var playable = Assert.IsType<VexaCameraShotPlayable>(shot.CreatePlayable(_owner));

        Assert.Equal(("用户输入", "运动"), (new ClipInputEffectAsset().DisplayName, new ClipVexaMotionAsset().DisplayName));
        Assert.NotSame(shot.template.CameraCustomData, playable.cameraCustomData);
        Assert.Equal(0, playable.cameraCustomData.CameraName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_shot_shows_the_virtual_camera_of_its_name_of_either_kind(bool freeLook)
    {
        // The two kinds share only the RigVirtualCamera base, so the lookup by object name has to
        // work on that base and not on RigCamera alone.
        var camera = freeLook ? (RigVirtualCamera)new FreeLookRig("ShotCamera", 10, 0, 1, 2).Camera : new SceneObject("ShotCamera").AddComponent<RigCamera>();

        var playable = (VexaCameraShotPlayable)new VexaCameraShot { VirtualCamera = "ShotCamera" }.CreatePlayable(_owner);

        Assert.Same(camera, playable.VirtualCamera);
        Assert.True(playable.IsValid);
    }

    [Fact]
    public void An_audio_marker_played_twice_posts_its_event_on_one_child_of_the_listener_root()
    {
        var posted = new List<(string Name, SceneObject? On)>();
        var previous = AudioEvents.Sink;
        // The sink is static. It is replaced to record the event name and target object, and
        // restored in the finally block even if playing throws.
        AudioEvents.Sink = (name, on, _) => posted.Add((name, on));
        var marker = new AudioEventMarker { audioEvent = new("Play_Skill_Slash", 1), emitOnce = true };
        // The middleware plays only events of loaded banks.
        AudioEvents.Initialize(SoundBankProject.Read("""
            <SoundBanksInfo><SoundBanks><SoundBank><ShortName>Skill</ShortName><IncludedEvents>
              <Event Id="1" Name="Play_Skill_Slash" />
            </IncludedEvents></SoundBank></SoundBanks></SoundBanksInfo>
            """));
        AudioBanks.Load("Skill");
        try
        {
            // A marker without an event must post nothing; the total of 2 below counts only the
            // direct play and the one through the receiver.
            new AudioEventMarker().PlayAudioEvent();
            marker.PlayAudioEvent();
            new SceneObject("Receiver").AddComponent<NotificationReceiver>().OnNotify(null!, marker, null);
        }
        finally
        {
            AudioEvents.Sink = previous;
        }

        Assert.Equal(2, posted.Count);
        // The same object twice means the second play reuses the child made by the first instead
        // of adding another below the listener root.
        Assert.Same(posted[0].On, posted[1].On);
        Assert.Equal(("Play_Skill_Slash", 4), (posted[0].On!.Name, marker.Flags));
        Assert.Equal("AudioListenerTestRoot", posted[0].On!.Transform.Parent!.SceneObject.Name);
    }

    /// <summary>
    /// Both tangents equal the slope over the one-second span, which makes the curve a straight
    /// line, so its value at 0.5 is exactly the midpoint.
    /// </summary>
    private static AnimationCurve Line(float from, float to) => new()
    {
        keys =
        [
            new CurveKeyframe { time = 0, value = from, inTangent = to - from, outTangent = to - from },
            new CurveKeyframe { time = 1, value = to, inTangent = to - from, outTangent = to - from },
        ],
    };

    private static RigBrain MainBrain()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        return main.AddComponent<RigBrain>();
    }

    /// <summary>
    /// The virtual camera must exist before the update for the brain to select it. Noise already on
    /// the camera is reused, so there is no second component for the clip to miss.
    /// </summary>
    private static RigNoise ActiveNoise()
    {
        var brain = MainBrain();
        var virtualCamera = new SceneObject("Virtual").AddComponent<RigCamera>();
        brain.ManualUpdate(0f);
        Assert.Same(virtualCamera, brain.ActiveCamera);
        return virtualCamera.SceneObject.GetComponent<RigNoise>() ?? virtualCamera.SceneObject.AddComponent<RigNoise>();
    }

    public void Dispose() => _host.Dispose();
}
