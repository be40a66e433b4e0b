/*
 * Exercises one GameEffect by itself, without the service that normally pools it. Init prepares
 * the effect (time limit, layer, place, renderers), Play starts it, and the frames stepped by the
 * headless host use up its limit. Setting Playing to false stops it and runs the close callback,
 * whereas OnReturnEffect drops that callback. Tests that play an effect therefore call Init or set
 * the callback first.
 */
using System.Numerics;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic.Fx;
using VexaProjectDef;

namespace Vexa.Client.Tests.Resources.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class GameEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>An instance of a burst with a child system, as the effect service makes one.</summary>
    private static GameEffect NewEffect(float duration = 2f, float delay = 0.5f)
    {
        // The root system keeps speed 1 and the child gets 0.5, so a test can tell whether each
        // got its own speed back. GameEffect is added last, when both systems are already in place
        // for it to find.
        var root = EffectTemplates.Burst("perfab/fx/scenefx/burst", duration, delay).Instantiate();
        var child = new SceneObject("Sparks");
        child.Transform.SetParent(root.Transform);
        var sparks = child.AddComponent<ParticleSystem>();
        sparks.SimulationSpeed = 0.5f;
        child.AddComponent<ParticleSystemRenderer>();
        return root.AddComponent<GameEffect>();
    }

    /// <summary>
    /// With a delay of 0.5 s, a given time of 0 falls back on the duration: 0.5 + 2 = 2.5. A given
    /// 1.5 makes 0.5 + 1.5 = 2. A negative time means no limit and is kept as it is, without the
    /// delay.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.5f)]
    [InlineData(1.5f, 2.0f)]
    [InlineData(-1f, -1f)]
    public void The_play_time_limit_is_the_delay_plus_the_given_time_or_the_duration(float playerTime, float limit)
    {
        var effect = NewEffect(duration: 2f, delay: 0.5f);

        effect.Init(LocalEffectTags.Env, false, Vector3.Zero, playerTime);

        Assert.Equal(limit, effect.M_setPlayerTime, 4);
    }

    [Fact]
    public void A_new_start_delay_replaces_the_authored_one_in_the_limit()
    {
        var effect = NewEffect(duration: 2f, delay: 0.5f);

        effect.Init(LocalEffectTags.Env, false, Vector3.Zero, 0f, startDelay: 1f);

        // The limit is 1 + 2 = 3 s; the authored delay of 0.5 s no longer counts.
        Assert.Equal((1f, 3f), (effect.mainPs!.StartDelay, effect.M_setPlayerTime));
    }

    [Fact]
    public void An_effect_plays_through_its_limit_and_stops_on_the_first_frame_after_it()
    {
        var effect = NewEffect(duration: 2f, delay: 0.5f);
        effect.Init(LocalEffectTags.Env, false, Vector3.Zero);
        effect.Play();

        // Five frames of 0.5 s reach the limit of 2.5 s exactly, which does not yet stop the
        // effect. The sixth frame goes past it.
        _host.RunFrames(5, 0.5f);
        Assert.True(effect.Playing);

        _host.Step(0.5f);
        Assert.False(effect.Playing);
    }

    [Fact]
    public void An_effect_without_a_limit_plays_on()
    {
        var effect = NewEffect();
        effect.Init(LocalEffectTags.Env, false, Vector3.Zero, -1f);
        effect.Play();

        // This is 50 s of play, twenty times the 2.5 s limit the same effect would have had with a
        // time of zero.
        _host.RunFrames(100, 0.5f);

        Assert.True(effect.Playing);
    }

    [Fact]
    public void Stopping_gives_every_particle_system_its_authored_speed_back()
    {
        var effect = NewEffect();
        effect.Init(LocalEffectTags.Env, false, Vector3.Zero);
        effect.Play();
        effect.SetSpeed(2f);
        // SetSpeed sets the speed outright; if it multiplied, the child would stand at 1 instead
        // of 2.
        Assert.All(effect.particleSystems, s => Assert.Equal(2f, s.SimulationSpeed));

        effect.Playing = false;

        Assert.Equal([1f, 0.5f], effect.particleSystems.Select(s => s.SimulationSpeed));
    }

    [Fact]
    public void Scaling_is_relative_to_the_authored_scale()
    {
        var effect = NewEffect();
        effect.Transform.LocalScale = new Vector3(0.5f);
        // Takes the current scale of 0.5 as the authored one, so it must come after the scale is
        // set and before SetScale.
        effect.InitDefaultScale();

        effect.SetScale(new Vector3(2f));
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);

        // Scaling by one gives 0.5 * 1 = 0.5. Had the factor been applied to the current scale,
        // the effect would have stayed at 1.
        effect.SetScale(Vector3.One);
        Assert.Equal(new Vector3(0.5f), effect.Transform.LocalScale);
    }

    /// <summary>
    /// A single play divides the milliseconds by 1000, so 600 gives 0.6 s, and zero or a negative
    /// number falls back on 60 s. A looping effect ignores the number and keeps the template's 2 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, 60f)]
    [InlineData(false, 3000, false, 3f)]
    [InlineData(false, 600, false, 0.6f)]
    [InlineData(false, -1, false, 60f)]
    [InlineData(true, 3000, true, 2f)]
    public void Looping_keeps_the_lifetime_and_a_single_play_takes_the_listed_milliseconds(bool loop, int lifetime, bool expectedLoop, float expectedLifetime)
    {
        var effect = NewEffect(duration: 2f);

        effect.SetLoop(loop, lifetime);

        Assert.Equal((expectedLoop, expectedLifetime), (effect.mainPs!.Loop, effect.mainPs.StartLifetime));
    }

    [Fact]
    public void The_close_callback_runs_once_for_a_stop_and_never_after_the_instance_was_returned()
    {
        var effect = NewEffect();
        int closes = 0;
        effect.SetCloseAction(() => closes++);
        effect.Init(LocalEffectTags.Env, false, Vector3.Zero);
        effect.Play();

        effect.Playing = false;
        // A second stop must not run the callback again.
        effect.Playing = false;
        Assert.Equal(1, closes);

        // The callback was used up by the first stop, so it is set anew to show that returning the
        // instance drops it unrun.
        effect.SetCloseAction(() => closes++);
        effect.Play();
        effect.OnReturnEffect();
        effect.Playing = false;
        Assert.Equal(1, closes);
        Assert.Equal(0, effect.mainPs!.ParticleCount);
    }

    [Fact]
    public void Hiding_the_particles_turns_their_renderers_off_until_the_next_play_is_prepared()
    {
        var effect = NewEffect();

        effect.ShowHideParticleRender(false);
        Assert.All(effect.psRenderers, r => Assert.False(r.Enabled));

        // Init switches the renderers back on, so an instance hidden in one use is visible in the
        // next.
        effect.Init(LocalEffectTags.Env, false, Vector3.Zero);
        Assert.All(effect.psRenderers, r => Assert.True(r.Enabled));
        Assert.Equal(3, effect.psRenderers.Count); // the root's twice, then the child's
    }

    [Fact]
    public void Playing_late_fast_forwards_to_the_start_time()
    {
        var effect = NewEffect(duration: 2f, delay: 0f);
        effect.Init(LocalEffectTags.Env, false, Vector3.Zero);

        // Without a delay, starting at 1 s puts the system's own time at 1 s. The 40 particles of
        // the burst live for 2 s, so they are all still there.
        effect.Play(startTime: 1f);

        Assert.Equal(1f, effect.mainPs!.Time, 3);
        Assert.Equal(40, effect.mainPs.ParticleCount);
        Assert.True(effect.mainPs.IsPlaying && !effect.mainPs.IsPaused);
    }

    [Fact]
    public void A_UI_effect_goes_on_the_UI_layer_and_a_placed_one_to_its_world_position()
    {
        var effect = NewEffect();

        // The true argument makes the vector a world position. Init prepares without starting, so
        // Playing stays false until Play.
        effect.Init(LocalEffectTags.UI, true, new Vector3(1f, 2f, 3f));

        Assert.Equal(LayerMask.NameToLayer("UI"), effect.SceneObject.Layer);
        Assert.Equal(new Vector3(1f, 2f, 3f), effect.Transform.Position);
        Assert.False(effect.Playing);
    }

    [Fact]
    public void An_effect_facing_the_camera_turns_towards_the_main_camera_every_frame()
    {
        // The effect finds its camera as the main camera, so the tag is needed.
        var eye = new SceneObject("Eye") { Tag = MainCamera.Tag };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, 10f);
        var effect = NewEffect();
        effect.Init(LocalEffectTags.ActorFx, true, new Vector3(0f, 0f, 0f), isFaceToCamera: true);
        effect.Play();

        _host.Step(0.1f);
        Assert.Equal(Vector3.UnitZ, effect.Transform.Forward, new VectorTolerance());

        // Seen from the effect at the origin, the camera moves from +Z to +X. The turn has to
        // follow on the next frame, not just when play starts.
        eye.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.Step(0.1f);
        Assert.Equal(Vector3.UnitX, effect.Transform.Forward, new VectorTolerance());
    }

    [Fact]
    public void An_effect_made_from_an_inactive_template_finds_its_systems_when_prepared()
    {
        var template = EffectTemplates.Burst("perfab/fx/scenefx/burst");
        // Reuses the burst's components under an inactive root, so the systems must be found by
        // Init. The limit is then 0 + 2 = 2 s.
        var inactive = new Template(template.Address, new TemplateNode { Name = "Burst", Active = false, Components = template.Root.Components });
        var effect = inactive.Instantiate().AddComponent<GameEffect>();

        effect.Init(LocalEffectTags.Env, false, Vector3.Zero);
        effect.Play();

        Assert.NotNull(effect.mainPs);
        Assert.Equal(2f, effect.M_setPlayerTime);
        Assert.True(effect.mainPs!.IsPlaying);
    }

    private sealed class VectorTolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code,
        /// which a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
