using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeBezierBullet
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey;

    public HangPoint ToTargetHangPoint;

    public SingleCenterPos? SingleCenterPos;

    public int SingleCenterPosHight;

    public RandomVector2? RandomPoint1;

    public RandomVector2? RandomPoint2;

    public RandomVector2? RandomAngle;

    public OutputKey? OutputKey;
}
