namespace Vexa.Client.Skills;

/// <summary>Where an effect happens: the centres of the targets under one key, offset by an angle and a distance, and the positions under another key.</summary>
public sealed class CenterPosArray
{
    public string TargetKey { get; set; } = string.Empty;

    public string PosKey { get; set; } = string.Empty;

    /// <summary>Degrees added to each target's server angle.</summary>
    public int Angle { get; set; }

    /// <summary>Centimetres along that angle.</summary>
    public int Distance { get; set; }
}
