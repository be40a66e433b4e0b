/*
 * Holds an effect's hang point, follow and facing flags, offsets and scales as MessagePack data
 * keyed by field name. IsAll and IsSyncBreak start true, the other flags false.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SpecEffect
{
    public HangPoint HangPoint;

    public bool IsAll = true;

    public bool IsSyncBreak = true;

    public bool IsChangeCancel;

    public bool IsFaceToBuilder;

    public bool IsFaceToCamera;

    public bool IsFollowMove;

    public bool IsFollowRot;

    public bool IsFollowLoop;

    public bool IsFollowOwnerHide;

    public SpecEffectScale IsFollowOwnerScale;

    public bool IsLoop;

    public int XOffset;

    public int YOffset;

    public int ZOffset;

    public int XOffsetTowards;

    public int YOffsetTowards;

    public int ZOffsetTowards;

    /// <summary>
    /// The scales start at 100 on all three axes, whereas the offsets start at 0.
    /// </summary>
    public int XScale = 100;

    public int YScale = 100;

    public int ZScale = 100;
}
