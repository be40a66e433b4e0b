using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class CenterPosArray
{
    public InputKey? TargetKey;

    public TransTargetIsHit TransTargetIsHit;

    public InputKey? PosKey;

    public int Angle;

    public int Distance;
}
