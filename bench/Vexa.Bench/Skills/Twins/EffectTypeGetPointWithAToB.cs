using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetPointWithAToB
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? StartCenterPos;

    public SingleCenterPos? EndCenterPos;

    public OutputKey? OutputKey;
}
