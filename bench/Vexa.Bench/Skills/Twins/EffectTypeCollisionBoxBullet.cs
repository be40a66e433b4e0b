using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCollisionBoxBullet
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray;

    public TowardArray? TowardArray;

    public ShapeSerialize? Shape;

    public SelectType CollisionTarget;

    public int MaxTar;

    public List<BulletLabel>? BulletLabels;

    public bool IsSettleHit;

    public bool IsForewarn;

    public int ForewarnTime;

    public OutputKey? OutputKey;

    public OutputKey? IsNoDuplicationKey;
}
