/*
 * Describes PointCount random points within a distance range around given centres; PointCount
 * starts at zero.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeRandomPoint
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray = new();

    public int MinDistance;

    public int MaxDistance;

    public int PointCount;

    public OutputKey? OutputKey = new();
}
