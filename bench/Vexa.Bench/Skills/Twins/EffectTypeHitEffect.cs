/*
 * Describes one visual effect: template path, hang point, follow flags, and offsets; damage,
 * healing and play-effect types embed it.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeHitEffect
{
    public string? TemplatePathInEditor;

    public HangPoint HangPoint;

    public bool IsFaceToBuilder;

    public bool IsFollowMove;

    public bool IsFollowRot;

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
    /// Serialized under this lower-case name, since map keys are case-sensitive.
    /// </summary>
    public FXJson? fxJson = new();
}
