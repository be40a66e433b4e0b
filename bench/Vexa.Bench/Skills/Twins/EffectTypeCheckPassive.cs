/*
 * Describes a passive check whose target and passive ID both come through input keys, not
 * literals.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCheckPassive
{
    public List<string>? GetOutputKey;

    public InputKey? Target = new();

    public InputKey? PassiveConfigID = new();

    public OutputKey? OutputKey = new();
}
