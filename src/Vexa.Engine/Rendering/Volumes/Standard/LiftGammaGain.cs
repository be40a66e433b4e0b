using System.Numerics;

namespace Vexa.Engine;

/// <summary>The standard lift, gamma and gain of the dark, middle and bright tones: a colour each, with its offset in w.</summary>
public sealed class LiftGammaGain : VolumeComponent
{
    public Vector4Parameter lift = new(new Vector4(1f, 1f, 1f, 0f));

    public Vector4Parameter gamma = new(new Vector4(1f, 1f, 1f, 0f));

    public Vector4Parameter gain = new(new Vector4(1f, 1f, 1f, 0f));
}
