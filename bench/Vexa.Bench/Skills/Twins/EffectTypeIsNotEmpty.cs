/*
 * Describes a test that the value under CheckKey is not empty.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeIsNotEmpty
{
    public List<string>? GetOutputKey;

    public InputKey? CheckKey = new();

    public OutputKey? OutputKey = new();
}
