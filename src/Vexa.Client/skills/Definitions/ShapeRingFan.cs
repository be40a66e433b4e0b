namespace Vexa.Client.Skills;

/// <summary>Sizes of the part of a ring within Angle degrees on either side of the facing; centimetres and degrees.</summary>
public sealed class ShapeRingFan : BaseShap
{
    public int MinRadius { get; set; }

    public int MaxRadius { get; set; }

    public int Angle { get; set; }
}
