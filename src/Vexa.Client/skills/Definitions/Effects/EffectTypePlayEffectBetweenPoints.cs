/*
 * Describes an effect spanning two sets of points, with one change flag per axis. UnitLength is
 * its length at scale 1, so with 200 a gap of 600 centimetres corresponds to scale 3.
 */
namespace Vexa.Client.Skills;

public sealed class EffectTypePlayEffectBetweenPoints : BaseEffect
{
    public CenterPosArray FromCenterPosArray { get; set; } = new();

    public CenterPosArray ToCenterPosArray { get; set; } = new();

    /// <summary>Centimetres of effect length at scale 1.</summary>
    public int UnitLength { get; set; }

    public bool IsChangeX { get; set; }

    public bool IsChangeY { get; set; }

    public bool IsChangeZ { get; set; }

    public HitEffect? HitEffectInEditor { get; set; }
}
