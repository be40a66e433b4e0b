/*
 * Describes reading one battle property, chosen by PropIndex, from the target under an input key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetTargetPropToKey
{
    public List<string>? GetOutputKey;

    public InputKey? Target = new();

    public BattlePropEnum PropIndex;

    public OutputKey? OutputKey = new();
}
