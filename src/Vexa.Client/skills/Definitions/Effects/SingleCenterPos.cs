namespace Vexa.Client.Skills;

/// <summary>One position: the first under a position key, else the centre of the first target under a target key.</summary>
public sealed class SingleCenterPos
{
    public string PosKey { get; set; } = string.Empty;

    public string TargetKey { get; set; } = string.Empty;
}
