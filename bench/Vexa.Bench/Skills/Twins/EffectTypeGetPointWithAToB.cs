/*
 * Describes a point taken between a start and an end position, with no distance or ratio field.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetPointWithAToB
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? StartCenterPos = new();

    public SingleCenterPos? EndCenterPos = new();

    public OutputKey? OutputKey = new();
}
