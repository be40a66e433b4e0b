namespace Vexa.Engine;

/// <summary>The standard channel mixer: how much of each input channel goes into each output channel, in percent.</summary>
public sealed class ChannelMixer : VolumeComponent
{
    public ClampedFloatParameter redOutRedIn = new(100f, -200f, 200f);

    public ClampedFloatParameter redOutGreenIn = new(0f, -200f, 200f);

    public ClampedFloatParameter redOutBlueIn = new(0f, -200f, 200f);

    public ClampedFloatParameter greenOutRedIn = new(0f, -200f, 200f);

    public ClampedFloatParameter greenOutGreenIn = new(100f, -200f, 200f);

    public ClampedFloatParameter greenOutBlueIn = new(0f, -200f, 200f);

    public ClampedFloatParameter blueOutRedIn = new(0f, -200f, 200f);

    public ClampedFloatParameter blueOutGreenIn = new(0f, -200f, 200f);

    public ClampedFloatParameter blueOutBlueIn = new(100f, -200f, 200f);
}
