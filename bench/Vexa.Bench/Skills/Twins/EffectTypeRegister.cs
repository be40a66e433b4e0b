/*
 * Describes a registration built from an input key, one centre position, a distance and a radius,
 * with an output key.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeRegister
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public SingleCenterPos? SingleCenterPos = new();

    public int Distance;

    public int Radius;

    public OutputKey? OutputKey = new();
}
