using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Hand-held noise on a virtual camera: a smooth wobble of its aim and position, scaled by the amplitude gain and
/// sped up by the frequency gain. At gain 0 it does nothing.
/// </summary>
[TemplateComponent]
public sealed class RigNoise : Component
{
    /// <summary>Degrees of aim wobble at gain 1.</summary>
    public const float AngleAmplitude = 1.5f;

    /// <summary>Metres of position wobble at gain 1.</summary>
    public const float PositionAmplitude = 0.08f;

    /// <summary>Wobbles per second at gain 1.</summary>
    public const float BaseFrequency = 1.2f;

    private float _phase;

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var noise = (RigNoise)copy;
        noise.AmplitudeGain = AmplitudeGain;
        noise.FrequencyGain = FrequencyGain;
    }

    /// <summary>Advances the wobble by a frame and applies it to a pose.</summary>
    internal RigPose Apply(RigPose pose, float deltaTime)
    {
        _phase += deltaTime * BaseFrequency * FrequencyGain * 2f * MathF.PI;
        if (AmplitudeGain == 0f)
        {
            return pose;
        }

        // Three sines of unrelated periods per axis read as an irregular wobble.
        float yaw = Wave(_phase, 1f, 0.37f) * AngleAmplitude * AmplitudeGain;
        float pitch = Wave(_phase, 1.31f, 1.9f) * AngleAmplitude * AmplitudeGain;
        var wobble = new Vector3(Wave(_phase, 0.83f, 2.6f), Wave(_phase, 1.57f, 0.9f), 0f) * PositionAmplitude * AmplitudeGain;
        Quaternion turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        return pose with { Position = pose.Position + Vector3.Transform(wobble, pose.Rotation), Rotation = pose.Rotation * turn };
    }

    private static float Wave(float phase, float rate, float shift) =>
        (MathF.Sin(phase * rate + shift) + 0.5f * MathF.Sin(phase * rate * 2.3f + shift * 1.7f) + 0.25f * MathF.Sin(phase * rate * 4.1f + shift * 0.3f)) / 1.75f;
}
