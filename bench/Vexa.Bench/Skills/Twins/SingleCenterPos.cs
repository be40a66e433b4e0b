using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SingleCenterPos
{
    public InputKey? TargetKey;

    public InputKey? PosKey;

    public int Angle;

    public int Distance;
}
