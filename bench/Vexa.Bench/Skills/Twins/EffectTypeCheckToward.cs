using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCheckToward
{
    public List<string>? GetOutputKey;

    public InputKey? Toward1;

    public InputKey? Toward2;

    public InputKey? CheckRange;

    public OutputKey? OutputKey;
}
