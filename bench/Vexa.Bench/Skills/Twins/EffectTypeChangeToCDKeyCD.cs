/*
 * Names its target, cooldown and new value by input key, with no literal numbers.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeToCDKeyCD
{
    public List<string>? GetOutputKey;

    public InputKey? Target = new();

    public InputKey? CDKey = new();

    public InputKey? TargetValue = new();
}
