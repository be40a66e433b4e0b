/*
 * Describes a curved bullet path by its target hang point, centre position and random ranges; the
 * nested records start non-null, so they are written even when left untouched.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeBezierBullet
{
    public List<string>? GetOutputKey;

    public InputKey? InputKey = new();

    public HangPoint ToTargetHangPoint = HangPoint.Hurt_D;

    public SingleCenterPos? SingleCenterPos = new();

    public int SingleCenterPosHight;

    public RandomVector2? RandomPoint1 = new();

    public RandomVector2? RandomPoint2 = new();

    public RandomVector2? RandomAngle = new();

    public OutputKey? OutputKey = new();
}
