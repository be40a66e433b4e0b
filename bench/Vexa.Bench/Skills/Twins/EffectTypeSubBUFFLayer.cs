/*
 * Describes taking layers off a buff named by an input key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSubBUFFLayer
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public OutputKey? OutputKey = new();
}
