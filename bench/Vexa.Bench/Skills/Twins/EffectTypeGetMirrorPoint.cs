/*
 * Describes mirror points derived from a start and a target position; Count starts at 1, so a new
 * instance asks for one.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetMirrorPoint
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? StartCenterPos = new();

    public SingleCenterPos? TargetCenterPos = new();

    public int Count = 1;

    public OutputKey? OutputKey = new();
}
