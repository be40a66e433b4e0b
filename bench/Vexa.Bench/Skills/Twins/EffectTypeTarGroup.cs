/*
 * Describes a set operation on two target groups, chosen by Operation, with a separate hit filter
 * for either group.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeTarGroup
{
    public List<string>? GetOutputKey;

    public InputKey? Tar1 = new();

    /// <summary>
    /// Both filters start at All, so neither group is narrowed by default.
    /// </summary>
    public TransTargetIsHit TransTargetIsHit1 = TransTargetIsHit.All;

    public InputKey? Tar2 = new();

    public TransTargetIsHit TransTargetIsHit2 = TransTargetIsHit.All;

    public TarGroupOperType Operation;

    public OutputKey? OutputKey = new();
}
