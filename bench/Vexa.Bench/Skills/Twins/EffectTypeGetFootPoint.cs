using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetFootPoint
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? StartCenterPos;

    public SingleCenterPos? TargetCenterPos;

    public SingleToward? SingleToward;

    public OutputKey? OutputKey;
}
