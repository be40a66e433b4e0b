/*
 * Describes a cooldown lookup: target and cooldown key come in through input keys, OutputKey names
 * the destination.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetCDKeyCDToKey
{
    public List<string>? GetOutputKey;

    public InputKey? Target = new();

    public InputKey? CDKey = new();

    public OutputKey? OutputKey = new();
}
