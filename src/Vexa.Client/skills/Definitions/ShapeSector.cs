namespace Vexa.Client.Skills;

/// <summary>Sizes of the part of a disc within Angle degrees on either side of the facing; centimetres and degrees.</summary>
public sealed class ShapeSector : BaseShap
{
    public int Radius { get; set; }

    public int Angle { get; set; }
}
