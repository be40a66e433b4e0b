using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCollisionBox
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray;

    public TowardArray? TowardArray;

    public ShapeSerialize? Shape;

    public SelectType CollisionTarget;

    public int MaxTar;

    public bool IsSettleHit;

    public bool IsNotCheckTargetRadius;

    public bool IngoreForbidSelect;

    public bool IngoreForbidDead;

    public bool IsForewarn;

    public bool IsPosWithTarget;

    public bool IsRotWithTarget;

    public int ForewarnTime;

    public OutputKey? OutputKey;

    public OutputKey? IsNoDuplicationKey;
}
