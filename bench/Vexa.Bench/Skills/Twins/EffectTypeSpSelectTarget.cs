/*
 * Describes target selection from an input key and a TargetType, with an output key for the
 * selection.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSpSelectTarget
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public TargetType TargetType;

    public OutputKey? OutputKey = new();
}
