/*
 * Combines target and position keys with an angle and a distance; the hit filter starts at All.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class CenterPosArray
{
    public InputKey? TargetKey = new();

    public TransTargetIsHit TransTargetIsHit = TransTargetIsHit.All;

    public InputKey? PosKey = new();

    public int Angle;

    public int Distance;
}
