using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetCDKeyCDToKey
{
    public List<string>? GetOutputKey;

    public InputKey? Target;

    public InputKey? CDKey;

    public OutputKey? OutputKey;
}
