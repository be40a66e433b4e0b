/*
 * Stores how and by how much the speed changes; the option list stays out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Changes the bullet's speed.</summary>
public sealed class EffectTypeChangeBulletSpeed : BaseEffectType
{
    public PropChangeType PropChangeType;

    public int ChangeValue;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _propchangetype => EnumDefineMap._propchangetype;
}
