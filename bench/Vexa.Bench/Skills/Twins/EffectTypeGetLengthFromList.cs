/*
 * Describes reading a list's length, from the TargetList key to the OutputKey.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetLengthFromList
{
    public List<string>? GetOutputKey;

    public InputKey? TargetList = new();

    public OutputKey? OutputKey = new();
}
