using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypePlayEffectBetweenPoints
{
    public List<string>? GetOutputKey;

    public CenterPosArray? FromCenterPosArray;

    public CenterPosArray? ToCenterPosArray;

    public int UnitLength;

    public bool IsChangeX;

    public bool IsChangeY;

    public bool IsChangeZ;

    public EffectTypeHitEffect? TemplatePathInEditor;

    public OutputKey? OutputKey;
}
