/*
 * Describes an effect stretched between two sets of positions, with UnitLength and one flag per
 * axis.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypePlayEffectBetweenPoints
{
    public List<string>? GetOutputKey;

    public CenterPosArray? FromCenterPosArray = new();

    public CenterPosArray? ToCenterPosArray = new();

    public int UnitLength;

    /// <summary>
    /// The three axis flags start false, so a new instance changes no axis.
    /// </summary>
    public bool IsChangeX;

    public bool IsChangeY;

    public bool IsChangeZ;

    public EffectTypeHitEffect? TemplatePathInEditor = new();

    public OutputKey? OutputKey = new();
}
