/*
 * Describes a bullet's new target position; MaxMove and TimeToTarget start at -1, so zero stays
 * distinct from unset.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSetBulletTargetPos
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? SingleCenterPos = new();

    public BuilderOrPos BuilderOrPos;

    public int Distance;

    public int MaxMove = -1;

    public int TimeToTarget = -1;
}
