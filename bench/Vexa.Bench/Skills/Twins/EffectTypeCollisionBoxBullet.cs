/*
 * Describes a collision query aimed at bullets, defaulting to AllBullet where the general
 * collision box defaults to Enemy.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCollisionBoxBullet
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray = new();

    public TowardArray? TowardArray = new();

    public ShapeSerialize? Shape = new();

    public SelectType CollisionTarget = SelectType.AllBullet;

    public int MaxTar = 10;

    /// <summary>
    /// Starts as an empty list, so a new instance names no labels.
    /// </summary>
    public List<BulletLabel>? BulletLabels = [];

    public bool IsSettleHit;

    public bool IsForewarn;

    public int ForewarnTime;

    public OutputKey? OutputKey = new();

    public OutputKey? IsNoDuplicationKey = new();
}
