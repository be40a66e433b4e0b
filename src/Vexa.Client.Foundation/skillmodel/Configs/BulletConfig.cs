/*
 * Holds a bullet document's settings in public fields that Newtonsoft.Json maps by name, so
 * renaming one, Hight included, changes the document format.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>The configuration of a bullet document.</summary>
public sealed class BulletConfig : BaseConfig
{
    public int ID;

    public string? BulletDesc;

    public int Time;

    public int Hight;

    public BulletHeightType BulletHeightType;

    public int AvatarID;

    public List<EffectTypeHitEffect> LoopEffectInEditors = [];

    public List<GlobalShowSerialize> GlobalShows = [];

    public bool IsThrough;

    public bool IsClientMove;

    public int MoveSpeed;

    public List<OutputKey> BulletCopyData = [];

    public List<BulletLabel> BulletLabels = [];

    /// <summary>
    /// Newtonsoft.Json writes public getters as well as fields, so JsonIgnore is what keeps this
    /// option list out of the document.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyList<EnumOption> _bulletheighttype => EnumDefineMap._bulletheighttype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _bulletlabels => EnumDefineMap._bulletlabel;
}
