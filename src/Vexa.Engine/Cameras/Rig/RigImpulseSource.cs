using System.Numerics;

namespace Vexa.Engine;

/// <summary>Fires impulses: short decaying shakes that every rig camera adds to its pose while they run.</summary>
[TemplateComponent]
public sealed class RigImpulseSource : Component
{
    /// <summary>How long an impulse lasts, in seconds.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Metres of displacement at force 1.</summary>
    public float Amplitude { get; set; } = 0.15f;

    /// <summary>Oscillations per second.</summary>
    public float Frequency { get; set; } = 12f;

    /// <summary>The direction of the displacement, in world space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var source = (RigImpulseSource)copy;
        source.Duration = Duration;
        source.Amplitude = Amplitude;
        source.Frequency = Frequency;
        source.Direction = Direction;
    }

    /// <summary>Starts an impulse of the given force now; it ends by itself after <see cref="Duration"/>.</summary>
    public RigImpulse GenerateImpulse(float force)
    {
        var impulse = new RigImpulse(GameTime.Time, Duration, Direction * (Amplitude * force), Frequency);
        RigImpulses.Add(impulse);
        return impulse;
    }
}
