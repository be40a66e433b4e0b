/*
 * Carries a single input key for a shield reduction, without OutputKey.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeDecShields
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();
}
