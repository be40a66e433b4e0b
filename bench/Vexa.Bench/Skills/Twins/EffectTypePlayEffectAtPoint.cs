using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypePlayEffectAtPoint
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray;

    public TowardArray? TowardArray;

    public EffectTypeHitEffect? TemplatePathInEditor;

    public OutputKey? OutputKey;
}
