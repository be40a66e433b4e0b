/*
 * Describes a move by label, type and duration; the label starts as Normal and the duration as 0.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypeMoveWithPos : BaseEffect
{
    public MoveLabel MoveLabel { get; set; } = MoveLabel.Normal;

    public MoveType MoveType { get; set; }

    /// <summary>Milliseconds.</summary>
    public int DurningTime { get; set; }
}
