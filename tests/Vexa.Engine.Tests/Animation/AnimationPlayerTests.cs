/*
 * Checks clip playback by passing seconds to Evaluate by hand, so the expected weights, times,
 * angles and distances can be worked out exactly. A test builds a small model with Player or
 * ArmedPlayer, makes clips with Clip or Swing, starts them with Play, steps time and then reads
 * the state, the pose or the model's place. Play comes before Evaluate, and what a test wants to
 * know of a pose is read before Stop, which puts the pose back.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Animation;

public sealed class AnimationPlayerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the host is set up before the
    /// case builds its scene objects and is disposed after it; no case inherits another's scene.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static AnimationClip Clip(string name, float length, bool loop = false, BoneFreeMotion motion = BoneFreeMotion.None, params ClipEvent[] events) =>
        new() { Name = name, Length = length, Loop = loop, Motion = motion, Events = [.. events] };

    /// <summary>
    /// The body is the model's first child before the player is added; ArmedPlayer relies on that
    /// place when it hangs the spine from GetChild(0).
    /// </summary>
    private AnimationPlayer Player()
    {
        var model = new SceneObject("model");
        new SceneObject("body").Transform.SetParent(model.Transform, keepWorld: false);
        return model.AddComponent<AnimationPlayer>();
    }

    [Fact]
    public void A_cross_fade_moves_the_weight_from_the_old_clip_to_the_new_one_and_stops_the_old_one()
    {
        var player = Player();
        var idle = player.Play(Clip("idle", 2f, loop: true));
        var run = player.Play(Clip("run", 1f, loop: true), 0.2f);

        player.Evaluate(0.1f);
        var halfway = (idle.Weight, run.Weight);
        player.Evaluate(0.1f);

        Assert.Equal((0.5f, 0.5f), halfway);
        Assert.Equal((0f, 1f), (idle.Weight, run.Weight));
        Assert.False(idle.IsPlaying);
        Assert.Same(run, player.CurrentState);
    }

    /// <summary>
    /// The steps reach 0.3, 0.6 and 0.9 s of a 0.5 s clip: the second passes the end and raises the
    /// callback, the third shows that staying past the end does not raise it again.
    /// </summary>
    [Fact]
    public void A_clip_played_once_raises_its_end_once_and_holds_at_its_end()
    {
        var player = Player();
        var skill = player.Play(Clip("skill", 0.5f));
        int ended = 0;
        skill.OnEnd = () => ended++;

        player.Evaluate(0.3f);
        player.Evaluate(0.3f);
        player.Evaluate(0.3f);

        Assert.Equal(1, ended);
        Assert.True(skill.NormalizedTime >= 1f);
    }

    [Fact]
    public void Speeds_of_the_player_and_the_state_multiply()
    {
        var player = Player();
        var run = player.Play(Clip("run", 4f, loop: true));
        run.Speed = 2f;
        player.Speed = 0.5f;

        // One second at 2 × 0.5 is one second of clip time, a quarter of the clip's 4 s.
        player.Evaluate(1f);

        Assert.Equal(1f, run.Time, 4);
        Assert.Equal(0.25f, run.NormalizedTime, 4);
    }

    [Fact]
    public void Named_events_are_raised_as_time_passes_them_once_per_lap_of_a_looping_clip()
    {
        var player = Player();
        var heard = new List<string>();
        player.ClipEventRaised = heard.Add;
        var run = player.Play(Clip("run", 1f, true, BoneFreeMotion.Lean, new ClipEvent(0.25f, "footL"), new ClipEvent(0.75f, "footR")));
        int left = 0;
        run.SetEvent("footL", () => left++);

        // The first step passes 0.25. The second runs from 0.5 to 1.5, over the loop's seam, and
        // passes 0.75 and then 0.25 of the next lap, so one long step must raise both, in order.
        player.Evaluate(0.5f);
        player.Evaluate(1.0f);

        Assert.Equal(["footL", "footR", "footL"], heard);
        Assert.Equal(2, left);
    }

    /// <summary>
    /// The clip stands at 0.3 s when it is played again; no Evaluate follows, so the time read is
    /// the one Play itself left.
    /// </summary>
    [Theory]
    [InlineData(FadeMode.NormalizedSpeed, 0.3f)]
    [InlineData(FadeMode.NormalizedFromStart, 0f)]
    public void Playing_a_playing_clip_again_keeps_its_time_unless_asked_to_start_over(FadeMode mode, float time)
    {
        var player = Player();
        var clip = Clip("idle", 2f, loop: true);
        player.Play(clip);
        player.Evaluate(0.3f);

        var again = player.Play(clip, 0.1f, mode);

        Assert.Equal(time, again.Time, 4);
    }

    /// <summary>
    /// A quarter of the 2 s clip is a fade of 0.5 s, half done after 0.25 s. Taken as seconds, the
    /// same 0.25 would already give full weight.
    /// </summary>
    [Fact]
    public void A_normalised_fade_is_a_share_of_the_clip_length()
    {
        var player = Player();
        player.Play(Clip("idle", 1f, loop: true));
        var skill = player.Play(Clip("skill", 2f), 0.25f, FadeMode.NormalizedSpeed);

        player.Evaluate(0.25f);

        Assert.Equal(0.5f, skill.Weight, 4);
    }

    [Fact]
    public void Starting_a_clip_again_clears_its_end_callback()
    {
        var player = Player();
        var clip = Clip("skill", 0.2f);
        var first = player.Play(clip);
        int ended = 0;
        first.OnEnd = () => ended++;

        // The same clip object is played again, and the step after it runs past the 0.2 s end, so
        // a callback kept from the first play would be counted.
        player.Play(clip, 0f, FadeMode.NormalizedFromStart);
        player.Evaluate(0.5f);

        Assert.Equal(0, ended);
    }

    [Fact]
    public void Motions_move_the_body_and_a_stopped_player_puts_it_back()
    {
        var player = Player();
        var body = player.PoseTarget;
        player.Play(Clip("die", 1f, motion: BoneFreeMotion.Fall));

        player.Evaluate(1f);
        float fallen = body.LocalEulerAngles.X;
        player.Stop();

        // The angle reads from 0 to 360, so a fall to about -88 degrees comes out near 272.
        Assert.InRange(fallen, 271f, 273f);
        Assert.Equal(System.Numerics.Quaternion.Identity, body.LocalRotation);
        Assert.Equal(System.Numerics.Vector3.Zero, body.LocalPosition);
    }

    // The body's pitch at a clip's middle (a strike at its deepest, a stride at its top, a fall half down), on a model
    // without bones and on one whose arm the clip swings: the bones strike, so the body stands nearly upright.
    [Theory]
    [InlineData(BoneFreeMotion.Lunge, false, 25f)]
    [InlineData(BoneFreeMotion.Lunge, true, 0f)]
    [InlineData(BoneFreeMotion.Lean, false, 14f)]
    [InlineData(BoneFreeMotion.Lean, true, 4f)]
    [InlineData(BoneFreeMotion.Fall, true, -22f)]
    public void A_model_with_bones_strikes_and_strides_upright_but_still_falls(BoneFreeMotion motion, bool boned, float pitch)
    {
        // Both kinds of case use the armed model; what differs is the clip, as only Swing brings a
        // track for ArmR.
        var (player, _) = ArmedPlayer();
        var clip = boned ? Swing(1f, loop: false, -90f) : Clip("plain", 1f);
        clip.Motion = motion;
        player.Play(clip);

        player.Evaluate(0.5f);

        float x = EulerMath.FromQuaternion(player.PoseTarget.LocalRotation).X;
        // Pitches over 180 are folded to negative ones, so 338 compares as -22; the last argument
        // is a tolerance of half a degree.
        Assert.Equal(pitch, x > 180f ? x - 360f : x, 0.5f);
    }

    // A clip that carries the model 2 m forward over its 1 s, played for 1.5 s on a model turned to face +x.
    [Theory]
    [InlineData(true, false, 2f)]
    [InlineData(true, true, 3f)]
    [InlineData(false, false, 0f)]
    public void Root_motion_carries_the_model_along_its_facing_only_while_its_animator_applies_it(bool applies, bool loop, float metres)
    {
        var player = Player();
        player.SceneObject.AddComponent<Animator>().ApplyRootMotion = applies;
        player.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 90f, 0f);
        var clip = Clip("dash", 1f, loop);
        clip.RootMotion = new System.Numerics.Vector3(0f, 0f, 2f);
        player.Play(clip);

        // Fifteen steps of 0.1 s make 1.5 s at 2 m/s: the looping clip goes on to 3 m, the one
        // played once stops at 2 m. The quarter turn about y makes the clip's +z the world's +x.
        for (int i = 0; i < 15; i++)
        {
            player.Evaluate(0.1f);
        }

        Assert.Equal(metres, player.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, player.Transform.LocalPosition.Z, 3);
    }

    /// <summary>
    /// The orb has no child to pose, so the bobbing and the root motion act on one transform, and
    /// the pose must not undo the metre travelled.
    /// </summary>
    [Fact]
    public void Root_motion_carries_a_model_that_poses_itself_and_its_motion_still_plays_around_the_new_place()
    {
        var player = new SceneObject("orb").AddComponent<AnimationPlayer>();
        player.SceneObject.AddComponent<Animator>().ApplyRootMotion = true;
        var clip = Clip("float", 1f, motion: BoneFreeMotion.Bob);
        clip.RootMotion = new System.Numerics.Vector3(0f, 0f, 1f);
        player.Play(clip);

        player.Evaluate(1f);

        Assert.Equal(1f, player.Transform.LocalPosition.Z, 3);
    }

    // A body with an arm two levels down, the way a skeleton nests its bones.
    private (AnimationPlayer Player, Transform Arm) ArmedPlayer()
    {
        // The bones are added after the player, so it cannot rely on a list of bones taken at its
        // creation. The arm's rest turn of 10 degrees tells a return to rest from a reset to no
        // turn.
        var player = Player();
        var spine = new SceneObject("Spine");
        spine.Transform.SetParent(player.Transform.GetChild(0), keepWorld: false);
        var arm = new SceneObject("ArmR");
        arm.Transform.SetParent(spine.Transform, keepWorld: false);
        arm.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 10f);
        return (player, arm.Transform);
    }

    /// <summary>
    /// The arm swings out to the given degrees at half the length and back to rest at the end. The
    /// Tail track names a bone ArmedPlayer does not make, so playing this clip also covers a
    /// missing bone.
    /// </summary>
    private static AnimationClip Swing(float length, bool loop, float degrees)
    {
        var clip = Clip("swing", length, loop);
        clip.Bones = [new BoneTrack("ArmR", [new BoneKey(0f, default), new BoneKey(length / 2f, new System.Numerics.Vector3(degrees, 0f, 0f)), new BoneKey(length, default)]),
            new BoneTrack("Tail", [new BoneKey(0f, new System.Numerics.Vector3(0f, 30f, 0f))])];
        return clip;
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute dot product; the clamp
    /// keeps rounding above 1 from making Acos return NaN. The result has no sign, so a swing of
    /// -90 reads as 90. The 10 degrees must match ArmedPlayer's rest turn.
    /// </summary>
    private static float AngleFromRest(Transform bone) =>
        MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(bone.LocalRotation, EulerMath.ToQuaternion(new System.Numerics.Vector3(0f, 0f, 10f)))), 0f, 1f)) * 2f * 180f / MathF.PI;

    [Theory]
    [InlineData(true, 0.25f, 45f)]   // between the keys: half the swing
    [InlineData(true, 1.5f, 90f)]    // a loop comes round to its middle key again
    [InlineData(false, 5f, 0f)]      // played once: holds its last key
    public void A_bone_track_turns_the_named_bone_from_its_rest_turn_and_skips_bones_the_model_lacks(bool loop, float seconds, float degrees)
    {
        var (player, arm) = ArmedPlayer();
        player.Play(Swing(1f, loop, -90f));

        player.Evaluate(seconds);

        Assert.Equal(degrees, AngleFromRest(arm), 1);
    }

    /// <summary>
    /// The still clip has no bone tracks, so its share of the blend counts as the arm at rest.
    /// </summary>
    [Fact]
    public void A_cross_fade_blends_the_bone_turns_and_stopping_puts_the_bones_back_at_rest()
    {
        var (player, arm) = ArmedPlayer();
        player.Play(Clip("still", 1f, loop: true));
        player.Play(Swing(2f, loop: true, -90f), 1f);

        // Half way into the fade and a quarter into the swing: half of its 45 degrees.
        player.Evaluate(0.5f);
        float blended = AngleFromRest(arm);
        player.Stop();

        Assert.Equal(22.5f, blended, 1);
        Assert.Equal(0f, AngleFromRest(arm), 1);
    }
}
