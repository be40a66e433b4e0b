/*
 * Pairs a literal integer with the output key that receives it.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSetValueToKey
{
    public List<string>? GetOutputKey;

    public int Value;

    public OutputKey? OutputKey = new();
}
