/*
 * Describes reading a target's config ID, with one input key and one output key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetConfigIDToKey
{
    public List<string>? GetOutputKey;

    public InputKey? Target = new();

    public OutputKey? OutputKey = new();
}
