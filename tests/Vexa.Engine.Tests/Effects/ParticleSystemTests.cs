/*
 * Drives particle systems frame by frame under a headless host and checks their particle counts,
 * clocks and play states. NewSystem builds and starts an emitter, Run turns seconds into frames of
 * a thirtieth of a second, and the assertions then read the state. The host is created with the
 * test instance, before any scene object, and disposed after the test. Expected counts are worked
 * out from rate, duration and bursts, so a changed default in NewSystem shifts them.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The lifetime of 10 seconds outlasts the runs below, so unless a test shortens it no particle
    /// dies and the count equals what was emitted. Rate and burst are zero by default, which leaves
    /// a test with just the emission it asks for.
    /// </summary>
    private ParticleSystem NewSystem(float duration = 1f, bool loop = false, float delay = 0f, int burst = 0, float rate = 0f, float lifetime = 10f)
    {
        var system = new SceneObject("fx").AddComponent<ParticleSystem>();
        system.Duration = duration;
        system.Loop = loop;
        system.StartDelay = delay;
        system.Burst = burst;
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.Play();
        return system;
    }

    /// <summary>
    /// Rounds rather than truncates, because a quotient such as 0.6 / Frame may land just under 18
    /// and would otherwise lose a frame.
    /// </summary>
    private void Run(float seconds) => _host.RunFrames((int)MathF.Round(seconds / Frame), Frame);

    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(0.6f, 10)]
    [InlineData(2.0f, 10)]
    public void A_burst_comes_once_the_start_delay_is_over(float after, int expected)
    {
        // The delay ends after 15 frames: 0.4 s is 12 frames and gives nothing, 0.6 s is 18 and
        // gives the burst. The 2 s case shows that it doesn't repeat.
        var system = NewSystem(delay: 0.5f, burst: 10);

        Run(after);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void A_steady_rate_emits_over_one_cycle_and_then_stops_emitting()
    {
        var system = NewSystem(duration: 1f, rate: 10f);

        Run(1.5f);

        // The run lasts half a second longer than the cycle, yet 10 per second over 1 s gives 10,
        // not 15. The system still counts as playing because its particles are alive.
        Assert.Equal(10, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void A_looping_system_bursts_at_the_start_of_every_cycle()
    {
        var system = NewSystem(duration: 1f, loop: true, burst: 5);

        Run(2.5f);

        // Cycles begin at 0, 1 and 2 seconds, so 2.5 s holds three bursts of 5.
        Assert.Equal(15, system.ParticleCount);
        Assert.True(system.IsEmitting);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_a_spent_system_stops_playing()
    {
        var system = NewSystem(duration: 0.5f, burst: 4, lifetime: 1f);

        Run(0.9f);
        Assert.Equal(4, system.ParticleCount);
        // Brings the total to 1.2 s, past the lifetime of 1 s. Emission ended at 0.5 s, so nothing
        // is left to keep the system playing.
        Run(0.3f);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Simulation_speed_runs_the_system_faster_than_the_frames()
    {
        var system = NewSystem(duration: 2f, rate: 10f);
        system.SimulationSpeed = 2f;

        Run(0.5f);

        // Half a second of frames at double speed is one second of system time, and emission
        // follows that clock: 10 particles instead of 5.
        Assert.Equal(10, system.ParticleCount);
        Assert.Equal(1f, system.Time, 3);
    }

    [Fact]
    public void Simulating_fast_forwards_from_a_restart_and_pauses_until_played()
    {
        var system = NewSystem(duration: 2f, rate: 10f);
        Run(1f);

        // Simulate starts again from zero, so the second already played doesn't count: 0.5 s at 10
        // per second leaves 5 particles. The frames that follow change nothing until Play, which
        // continues from 0.5 s and reaches 10 at 1 s.
        system.Simulate(0.5f);
        Run(1f);

        Assert.Equal(0.5f, system.Time, 3);
        Assert.Equal(5, system.ParticleCount);
        Assert.True(system.IsPaused);

        system.Play();
        Run(0.5f);
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void Stopping_ends_emission_and_stopping_with_clear_removes_the_particles_too()
    {
        var system = NewSystem(duration: 5f, rate: 10f);
        Run(1f);

        system.Stop();
        // Without clear the particles live on: a second later there are still the 10 emitted
        // before the stop.
        Run(1f);
        Assert.Equal(10, system.ParticleCount);

        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Operations_with_children_reach_the_systems_below()
    {
        var parent = NewSystem(duration: 5f, rate: 10f);
        var child = new SceneObject("child").AddComponent<ParticleSystem>();
        child.Transform.SetParent(parent.Transform);
        child.RateOverTime = 0f;

        parent.Simulate(1f);
        Assert.True(child.IsPaused);

        // Play has to reach the child and lift its pause, otherwise the check that it still emits
        // after the parent stops alone would fail.
        parent.Play();
        parent.Stop(withChildren: false);
        Assert.True(child.IsEmitting);
        Assert.False(parent.IsEmitting);
    }

    [Fact]
    public void Emitting_at_a_position_places_particles_there_up_to_the_limit()
    {
        var system = NewSystem(duration: 1f);
        system.MaxParticles = 3;
        var at = new Vector3(4f, 0f, -2f);

        system.Emit(at, 5);

        // Five were asked for, but MaxParticles caps the count at 3.
        Assert.Equal(3, system.ParticleCount);
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(at, p.Position));
    }

    [Fact]
    public void New_particles_take_the_colour_and_a_size_scaled_like_the_emitter()
    {
        var system = NewSystem(duration: 1f, burst: 1);
        system.StartColor = new Color32(10, 200, 30, 255);
        system.StartSize = 0.5f;
        system.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        // The burst comes in the first frame and not inside Play, so the colour, size and scale
        // set after NewSystem still apply. A size of 0.5 under a scale of 2 gives 1.
        Run(Frame);

        var particle = Assert.Single(system.Particles.ToArray());
        Assert.Equal(new Color32(10, 200, 30, 255), particle.Color);
        Assert.Equal(1f, particle.Size, 4);
    }

    [Fact]
    public void A_system_plays_from_the_start_each_time_its_object_becomes_active()
    {
        var system = NewSystem(duration: 1f, burst: 3);
        Run(0.5f);
        system.SceneObject.SetActive(false);

        system.SceneObject.SetActive(true);

        Assert.Equal(0f, system.Time);
        Assert.Equal(0, system.ParticleCount);
        // One frame brings exactly 3 particles: the burst fires again, and the 3 from before the
        // deactivation are gone.
        Run(Frame);
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void A_copied_object_keeps_the_authored_settings_of_its_emitter_and_its_line()
    {
        var system = NewSystem(duration: 3f, loop: true, delay: 0.25f, burst: 7, rate: 4f, lifetime: 2f);
        system.StartColor = new Color32(9, 8, 7, 6);
        var line = system.SceneObject.AddComponent<LineRenderer>();
        (line.Color, line.Width, line.Loop) = (new Color32(1, 2, 3, 255), 0.5f, true);
        line.SetPoints([Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX]);

        var copy = SceneObject.Instantiate(system.SceneObject);

        var copiedSystem = copy.GetComponent<ParticleSystem>()!;
        // Compared with ToSettings of the source, which ties the authored settings and the copied
        // component together.
        Assert.Equal(system.ToSettings().StartColor, copiedSystem.StartColor);
        Assert.Equal((3f, true, 0.25f, 7, 4f, 2f), (copiedSystem.Duration, copiedSystem.Loop, copiedSystem.StartDelay, copiedSystem.Burst, copiedSystem.RateOverTime, copiedSystem.StartLifetime));
        var copiedLine = copy.GetComponent<LineRenderer>()!;
        Assert.Equal((line.Color, 0.5f, true), (copiedLine.Color, copiedLine.Width, copiedLine.Loop));
        Assert.Equal(line.Points, copiedLine.Points);
    }
}
