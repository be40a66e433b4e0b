/*
 * Describes one random point around a single centre; unlike EffectTypeRandomPoint, it has no
 * PointCount.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSingleRandomPoint
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? SingleCenterPos = new();

    public int MinDistance;

    public int MaxDistance;

    public OutputKey? OutputKey = new();
}
