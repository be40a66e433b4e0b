/*
 * Describes an integer comparison: an input key, a literal Value, a CompOperator and an output
 * key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCheckIntKey
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public int Value;

    public CompOperator Type;

    public OutputKey? OutputKey = new();
}
