/*
 * Pairs a change kind with an int amount; the output key starts as an instance.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeBulletSpeed
{
    public List<string>? GetOutputKey;

    public PropChangeType PropChangeType;

    public int ChangeValue;

    public OutputKey? OutputKey = new();
}
