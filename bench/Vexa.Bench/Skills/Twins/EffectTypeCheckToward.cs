/*
 * Describes a check of two directions against a range, with all three operands supplied through
 * input keys.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCheckToward
{
    public List<string>? GetOutputKey;

    public InputKey? Toward1 = new();

    public InputKey? Toward2 = new();

    public InputKey? CheckRange = new();

    public OutputKey? OutputKey = new();
}
