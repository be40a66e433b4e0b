namespace Vexa.Client.Skills;

/// <summary>Sizes of the area of a rectangle, drawn as an arrow; centimetres and degrees.</summary>
public sealed class ShapeArrow : BaseShap
{
    public int Length { get; set; }

    public int Width { get; set; }
}
