using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeRamdonValueToKey
{
    public List<string>? GetOutputKey;

    public InputKey? MinValue;

    public InputKey? MaxValue;

    public OutputKey? OutputKey;
}
