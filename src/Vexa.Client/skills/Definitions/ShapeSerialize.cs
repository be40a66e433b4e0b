namespace Vexa.Client.Skills;

/// <summary>
/// A skill's target shape: the kind in <see cref="ShapeType"/> and one size record per kind, all made with the
/// holder, so none is null. Sizes are centimetres; angles are degrees on either side of the facing.
/// </summary>
public sealed class ShapeSerialize
{
    public Shape ShapeType { get; set; }

    public ShapeRound Round { get; set; } = new();

    public ShapeHollowCircle HollowCircle { get; set; } = new();

    public ShapeSector Sector { get; set; } = new();

    public ShapeRingFan RingFan { get; set; } = new();

    public ShapeArrow Arrow { get; set; } = new();

    public ShapeRect Rect { get; set; } = new();
}
