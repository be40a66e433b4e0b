/*
 * Describes the shape, its placement, the target filter and the forewarning as data, and names the
 * keys that receive output.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The hit test: the units inside a shape placed at positions and facings, stored as targets.</summary>
public sealed class EffectTypeCollisionBox : BaseEffectType
{
    public CenterPosArray CenterPosArray = new();

    public TowardArray TowardArray = new();

    public ShapeSerialize Shape = new();

    public SelectType CollisionTarget = SelectType.Enemy;

    /// <summary>
    /// A record that omits this loads as 10, not 0.
    /// </summary>
    public int MaxTar = 10;

    public bool IsSettleHit;

    public bool IsNotCheckTargetRadius;

    /// <summary>
    /// Ignored by the serialiser, so it is false after loading whatever the JSON says;
    /// IsNoDuplicationKey is a separate member and is serialised.
    /// </summary>
    [JsonIgnore]
    public bool IsNoDuplication;

    public bool IngoreForbidSelect;

    public bool IngoreForbidDead;

    public bool IsForewarn;

    public bool IsPosWithTarget;

    public bool IsRotWithTarget;

    public int ForewarnTime;

    public OutputKey OutputKey = new();

    public OutputKey IsNoDuplicationKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _collisiontarget => EnumDefineMap._selecttype;
}
