using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetMirrorPoint
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? StartCenterPos;

    public SingleCenterPos? TargetCenterPos;

    public int Count;

    public OutputKey? OutputKey;
}
