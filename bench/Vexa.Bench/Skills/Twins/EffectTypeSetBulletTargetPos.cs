using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeSetBulletTargetPos
{
    public List<string>? GetOutputKey;

    public SingleCenterPos? SingleCenterPos;

    public BuilderOrPos BuilderOrPos;

    public int Distance;

    public int MaxMove;

    public int TimeToTarget;
}
