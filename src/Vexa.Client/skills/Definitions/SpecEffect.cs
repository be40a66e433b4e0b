/*
 * Holds plain placement values with no logic; a new record sits at HangPoint.Root with zero
 * offsets and turns, all flags off and full scale.
 */
namespace Vexa.Client.Skills;

/// <summary>The placement of an effect clip on its owner: bind point, following, offsets (cm), turn (degrees) and scale (percent).</summary>
public sealed class SpecEffect
{
    public HangPoint HangPoint { get; set; }

    public bool IsAll { get; set; }

    public bool IsSyncBreak { get; set; }

    public bool IsChangeCancel { get; set; }

    public bool IsFaceToBuilder { get; set; }

    public bool IsFaceToCamera { get; set; }

    public bool IsFollowMove { get; set; }

    public bool IsFollowRot { get; set; }

    public bool IsFollowLoop { get; set; }

    public bool IsFollowOwnerHide { get; set; }

    /// <summary>
    /// Unlike the other IsFollow members this is a three-way enum, not a flag; its default is
    /// Origin, which is distinct from NoFollow.
    /// </summary>
    public SpecEffectScale IsFollowOwnerScale { get; set; }

    public bool IsLoop { get; set; }

    public int XOffset { get; set; }

    public int YOffset { get; set; }

    public int ZOffset { get; set; }

    public int XOffsetTowards { get; set; }

    public int YOffsetTowards { get; set; }

    public int ZOffsetTowards { get; set; }

    /// <summary>
    /// Percent, so 100 keeps the size and 50 halves it; without this initializer a record that
    /// omits the scale would have size 0.
    /// </summary>
    public int XScale { get; set; } = 100;

    public int YScale { get; set; } = 100;

    public int ZScale { get; set; } = 100;
}
