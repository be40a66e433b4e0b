namespace Vexa.Client.Skills;

/// <summary>Sizes of a rectangle reaching Length forward along the facing, Width wide; centimetres and degrees.</summary>
public sealed class ShapeRect : BaseShap
{
    public int Length { get; set; }

    public int Width { get; set; }
}
