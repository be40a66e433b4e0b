/*
 * Parallels EffectTypeCollisionBox with a label list added, but has no members for following the
 * target or ignoring selection rules.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The hit test applied to bullets, optionally only bullets with given labels.</summary>
public sealed class EffectTypeCollisionBoxBullet : BaseEffectType
{
    public CenterPosArray CenterPosArray = new();

    public TowardArray TowardArray = new();

    public ShapeSerialize Shape = new();

    /// <summary>
    /// Defaults to AllBullet where EffectTypeCollisionBox defaults to Enemy, so the two
    /// initialisers are not interchangeable.
    /// </summary>
    public SelectType CollisionTarget = SelectType.AllBullet;

    public int MaxTar = 10;

    public List<BulletLabel> BulletLabels = [];

    public bool IsSettleHit;

    /// <summary>
    /// Not serialised, so a value set here is lost on saving and loads as false.
    /// </summary>
    [JsonIgnore]
    public bool IsNoDuplication;

    public bool IsForewarn;

    public int ForewarnTime;

    public OutputKey OutputKey = new();

    public OutputKey IsNoDuplicationKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _collisiontarget => EnumDefineMap._selecttype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _bulletlabels => EnumDefineMap._bulletlabel;
}
