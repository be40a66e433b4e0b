/*
 * Pairs a literal SetNum with the output key that it concerns.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSetCDKeyNum
{
    public List<string>? GetOutputKey;

    public int SetNum;

    public OutputKey? OutputKey = new();
}
