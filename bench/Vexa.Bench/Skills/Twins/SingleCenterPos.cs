/*
 * Holds two input keys with an integer angle and distance, mapped by field name.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SingleCenterPos
{
    public InputKey? TargetKey = new();

    public InputKey? PosKey = new();

    public int Angle;

    public int Distance;
}
