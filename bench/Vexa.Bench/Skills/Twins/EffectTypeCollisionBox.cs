/*
 * Describes a collision query: centre positions, directions and a shape place it, while
 * SelectType, MaxTar and the flags narrow what it reports.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeCollisionBox
{
    public List<string>? GetOutputKey;

    public CenterPosArray? CenterPosArray = new();

    public TowardArray? TowardArray = new();

    public ShapeSerialize? Shape = new();

    public SelectType CollisionTarget = SelectType.Enemy;

    public int MaxTar = 10;

    public bool IsSettleHit;

    public bool IsNotCheckTargetRadius;

    /// <summary>
    /// The spelling is the serialized map key, so respelling it breaks existing data.
    /// </summary>
    public bool IngoreForbidSelect;

    public bool IngoreForbidDead;

    public bool IsForewarn;

    public bool IsPosWithTarget;

    public bool IsRotWithTarget;

    public int ForewarnTime;

    public OutputKey? OutputKey = new();

    /// <summary>
    /// Separate from OutputKey, so two keys can be configured.
    /// </summary>
    public OutputKey? IsNoDuplicationKey = new();
}
