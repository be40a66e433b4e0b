using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SpecEffect
{
    public HangPoint HangPoint;

    public bool IsAll;

    public bool IsSyncBreak;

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

    public int XScale;

    public int YScale;

    public int ZScale;
}
