using System.Numerics;
using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// A particle emitter. While playing it waits out its start delay, then emits a burst at the start of each cycle of
/// <see cref="Duration"/> seconds and a steady rate over it (one cycle, or every cycle when looping); particles fly
/// out from the emitter and die after their lifetime. Time runs at the frame's scaled time × <see cref="SimulationSpeed"/>.
/// The window host draws live particles as coloured billboards when the object carries an enabled
/// <see cref="ParticleSystemRenderer"/>. Operations taking <c>withChildren</c> also apply to the systems below.
/// </summary>
[TemplateComponent]
public sealed class ParticleSystem : Component, ITemplateConfigurable
{
    private static readonly Action<ParticleSystem> StopEmitting = static s => s.StopSelf(false);
    private static readonly Action<ParticleSystem> StopClearing = static s => s.StopSelf(true);

    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _time;
    private float _rateCarry;
    private int _lastBurstCycle = -1;
    private bool _emitting;
    private uint _random = 0x9E3779B9u;
    private ParticleSystemRenderer? _renderer;

    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds between the start of a play and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds each new particle lives.</summary>
    public float StartLifetime { get; set; } = 5f;

    public float StartSpeed { get; set; } = 1f;

    public float StartSize { get; set; } = 0.2f;

    public Color32 StartColor { get; set; } = Color32.White;

    public float SimulationSpeed { get; set; } = 1f;

    public int Burst { get; set; }

    public float RateOverTime { get; set; } = 10f;

    /// <summary>Starts playing from the beginning whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Most particles alive at once; emissions beyond it are dropped.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    /// <summary>Playing (or paused): emitting, or still showing live particles.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsEmitting => IsPlaying && _emitting;

    /// <summary>Seconds simulated since the current play began, the start delay included.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    /// <summary>The renderer on the same object, or null.</summary>
    internal ParticleSystemRenderer? Renderer => _renderer is { IsDestroyed: false } ? _renderer : _renderer = SceneObject.GetComponent<ParticleSystemRenderer>();

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts from the beginning, or resumes when paused.</summary>
    public void Play(bool withChildren = true) => Apply(Transform, withChildren, static s => s.PlaySelf());

    /// <summary>Stops emitting; live particles fly on until they die, unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => Apply(Transform, withChildren, clear ? StopClearing : StopEmitting);

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => Apply(Transform, withChildren, static s => s._count = 0);

    /// <summary>Holds the simulation where it is until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true) => Apply(Transform, withChildren, static s => s.IsPaused = s.IsPlaying);

    /// <summary>
    /// Fast-forwards by <paramref name="seconds"/> (from the beginning when <paramref name="restart"/>), in fixed steps of
    /// <see cref="GameTime.FixedStepSeconds"/> when <paramref name="fixedTimeStep"/>, then pauses.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        Apply(Transform, withChildren, system =>
        {
            if (restart || !system.IsPlaying)
            {
                system.Restart();
            }

            system.IsPlaying = true;
            float left = Math.Max(0f, seconds) * system.SimulationSpeed;
            float step = fixedTimeStep ? GameTime.FixedStepSeconds : left;
            while (left > 0f)
            {
                float dt = Math.Min(step, left);
                system.Advance(dt);
                left -= dt;
            }
            system.IsPaused = system.IsPlaying;
        });
    }

    /// <summary>Emits <paramref name="count"/> particles from the emitter's position.</summary>
    public void Emit(int count) => Emit(Transform.Position, count);

    /// <summary>Emits <paramref name="count"/> particles from a world position, whether playing or not.</summary>
    public void Emit(Vector3 worldPosition, int count) => Emit(worldPosition, 0f, count);

    /// <summary>Emits <paramref name="count"/> particles from a world position, each turned by <paramref name="rotation"/> degrees.</summary>
    public void Emit(Vector3 worldPosition, float rotation, int count)
    {
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn(worldPosition, rotation);
        }

        if (_count > 0)
        {
            IsPlaying = true;
        }
    }

    /// <summary>The authored settings, as a template would give them.</summary>
    public ParticleSettings ToSettings() => new()
    {
        Duration = Duration, Loop = Loop, StartDelay = StartDelay, StartLifetime = StartLifetime, StartSpeed = StartSpeed, StartSize = StartSize,
        StartColor = StartColor, SimulationSpeed = SimulationSpeed, Burst = Burst, RateOverTime = RateOverTime, MaxParticles = MaxParticles,
        PlayOnAwake = PlayOnAwake,
    };

    /// <summary>Takes authored settings; the particles alive stay as they are.</summary>
    public void Apply(ParticleSettings settings)
    {
        Duration = settings.Duration;
        Loop = settings.Loop;
        StartDelay = settings.StartDelay;
        StartLifetime = settings.StartLifetime;
        StartSpeed = settings.StartSpeed;
        StartSize = settings.StartSize;
        StartColor = settings.StartColor;
        SimulationSpeed = settings.SimulationSpeed;
        Burst = settings.Burst;
        RateOverTime = settings.RateOverTime;
        MaxParticles = Math.Max(1, settings.MaxParticles);
        PlayOnAwake = settings.PlayOnAwake;
    }

    void ITemplateConfigurable.Configure(JsonElement settings) =>
        Apply(settings.Deserialize<ParticleSettings>(JsonOptions.Default) ?? new ParticleSettings());

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((ParticleSystem)copy).Apply(ToSettings());
    }

    protected override void OnEnable()
    {
        EffectDrawList.Particles.Add(this);
        if (PlayOnAwake)
        {
            Restart();
            IsPlaying = true;
        }
    }

    protected override void OnDisable() => EffectDrawList.Particles.Remove(this);

    protected override void OnUpdate()
    {
        if (IsPlaying && !IsPaused)
        {
            Advance(GameTime.DeltaTime * SimulationSpeed);
        }
    }

    private static void Apply(Transform transform, bool withChildren, Action<ParticleSystem> action)
    {
        foreach (var system in transform.SceneObject.GetComponents<ParticleSystem>())
        {
            action(system);
        }

        if (!withChildren)
        {
            return;
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            Apply(transform.GetChild(i), true, action);
        }
    }

    private void PlaySelf()
    {
        if (!IsPlaying)
        {
            Restart();
        }

        IsPlaying = true;
        IsPaused = false;
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }

        IsPaused = false;
        if (_count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Restart()
    {
        _count = 0;
        _time = 0f;
        _rateCarry = 0f;
        _lastBurstCycle = -1;
        _emitting = true;
        IsPaused = false;
    }

    private void Advance(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        float before = _time;
        _time += dt;
        if (_emitting)
        {
            EmitBetween(before - StartDelay, _time - StartDelay);
        }

        Age(dt);
        if (_emitting && !Loop && _time - StartDelay >= Duration)
        {
            _emitting = false;
        }

        if (!_emitting && _count == 0)
        {
            IsPlaying = false;
        }
    }

    // Emission over the span (from, to] of emission time (time after the start delay): the bursts of the cycles that
    // began in it, then the steady rate over the part of it that lies inside the emitting cycles.
    private void EmitBetween(float from, float to)
    {
        if (to <= 0f || Duration <= 0f || (!Loop && from >= Duration))
        {
            return;
        }

        int cycle = Loop ? (int)Math.Min(to / Duration, 1e9f) : 0;
        int bursts = Math.Min(cycle - _lastBurstCycle, 16);
        _lastBurstCycle = cycle;
        for (int i = 0; i < bursts * Burst && _count < _particles.Length; i++)
        {
            Spawn(Transform.Position);
        }

        float end = Loop ? to : Math.Min(to, Duration);
        _rateCarry += RateOverTime * Math.Max(0f, end - Math.Max(0f, from));
        // Frame lengths add up with rounding error; a particle owed all but a hair is due.
        while (_rateCarry >= 1f - 1e-4f)
        {
            _rateCarry -= 1f;
            if (_count < _particles.Length)
            {
                Spawn(Transform.Position);
            }
        }
    }

    private void Age(float dt)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Position += particle.Velocity * dt;
        }
    }

    private void Spawn(Vector3 position, float rotation = 0f)
    {
        float scale = Scale();
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = NextDirection() * StartSpeed * scale,
            Lifetime = StartLifetime,
            Size = StartSize * scale,
            Color = StartColor,
            Rotation = rotation,
        };
    }

    private float Scale()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return Math.Max(s.X, Math.Max(s.Y, s.Z));
    }

    // A direction in the upper half of the unit sphere, from the emitter's own sequence.
    private Vector3 NextDirection()
    {
        float up = NextUnit();
        float angle = NextUnit() * MathF.Tau;
        float side = MathF.Sqrt(1f - up * up);
        return new Vector3(side * MathF.Cos(angle), up, side * MathF.Sin(angle));
    }

    private float NextUnit()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random & 0xFFFFFF) / (float)0x1000000;
    }
}
