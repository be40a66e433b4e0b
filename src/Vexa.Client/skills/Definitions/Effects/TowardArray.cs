namespace Vexa.Client.Skills;

/// <summary>Which way an effect faces: the targets' angles under one key and the angles under another, with an offset.</summary>
public sealed class TowardArray
{
    public string TargetKey { get; set; } = string.Empty;

    public string TowardKey { get; set; } = string.Empty;

    public int TowardOffset { get; set; }

    /// <summary>Which targets give an angle: 0 all, 1 the hit ones, 2 the missed ones.</summary>
    public int TransTargetIsHit { get; set; }
}
