/*
 * Pairs a cost kind with its int amount, keyed by field name.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class ConsumeConfig
{
    public ConsumeType CostType;

    public int Cost;
}
