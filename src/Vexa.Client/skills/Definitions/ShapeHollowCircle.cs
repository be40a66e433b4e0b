namespace Vexa.Client.Skills;

/// <summary>Sizes of a ring around the position; centimetres and degrees.</summary>
public sealed class ShapeHollowCircle : BaseShap
{
    public int MinRadius { get; set; }

    public int MaxRadius { get; set; }
}
