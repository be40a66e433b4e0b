/*
 * Turns targets by a centre position with a plain int offset and time, both starting at zero,
 * instead of keys.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeChangeToward
{
    public List<string>? GetOutputKey;

    public InputKey? EffectTargetArray = new();

    public SingleCenterPos? SingleCenterPos = new();

    public int TowardOffset;

    public int DurningTime;

    public OutputKey? OutputKey = new();
}
