/*
 * Describes a foot point calculation from a start position, a target position and a direction,
 * with an output key for the result.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetFootPoint
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? StartCenterPos = new();

    public SingleCenterPos? TargetCenterPos = new();

    public SingleToward? SingleToward = new();

    public OutputKey? OutputKey = new();
}
