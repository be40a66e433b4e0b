/*
 * Has the same members as EffectTypeGetLengthFromList, so the serialized map alone cannot
 * distinguish them.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetLengthFromListToKey
{
    public List<string>? GetOutputKey;

    public InputKey? TargetList = new();

    public OutputKey? OutputKey = new();
}
