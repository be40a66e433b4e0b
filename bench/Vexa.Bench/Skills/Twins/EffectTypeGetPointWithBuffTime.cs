/*
 * Describes a rotating point by start rotation, rotation speed and distance, all as integers.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeGetPointWithBuffTime
{
    public List<string>? GetOutputKey;

    public int StartRot;

    public int RotSpeed;

    public int Distance;

    public OutputKey? OutputKey = new();
}
