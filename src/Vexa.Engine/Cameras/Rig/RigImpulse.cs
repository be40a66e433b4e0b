using System.Numerics;

namespace Vexa.Engine;

/// <summary>One running impulse: a displacement that oscillates and fades out over its duration.</summary>
public sealed class RigImpulse
{
    internal RigImpulse(float startTime, float duration, Vector3 displacement, float frequency)
    {
        StartTime = startTime;
        Duration = MathF.Max(0f, duration);
        Displacement = displacement;
        Frequency = frequency;
    }

    public float StartTime { get; }

    public float Duration { get; }

    public Vector3 Displacement { get; }

    public float Frequency { get; }

    /// <summary>Whether it still runs at a game time.</summary>
    public bool IsRunning(float time) => time - StartTime < Duration;

    /// <summary>The displacement at a game time: an oscillation under a linear fade, zero outside its span.</summary>
    public Vector3 OffsetAt(float time)
    {
        float age = time - StartTime;
        if (age < 0f || age >= Duration || Duration <= 0f)
        {
            return Vector3.Zero;
        }

        return Displacement * ((1f - age / Duration) * MathF.Sin(age * Frequency * 2f * MathF.PI));
    }
}
