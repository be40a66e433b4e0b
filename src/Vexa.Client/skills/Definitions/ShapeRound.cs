namespace Vexa.Client.Skills;

/// <summary>Sizes of a disc around the position; centimetres and degrees.</summary>
public sealed class ShapeRound : BaseShap
{
    public int Radius { get; set; }
}
