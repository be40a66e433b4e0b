using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeToward
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray;

    public SingleCenterPos? SingleCenterPos;

    public int TowardOffset;

    public int DurningTime;

    public OutputKey? OutputKey;
}
