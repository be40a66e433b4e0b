/*
 * Describes a random value whose lower and upper bounds both come through input keys.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeRamdonValueToKey
{
    public List<string>? GetOutputKey;

    public InputKey? MinValue = new();

    public InputKey? MaxValue = new();

    public OutputKey? OutputKey = new();
}
