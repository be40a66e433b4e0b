/*
 * Keeps the change mode, a group id with its keys, and hit effects; GroupIDKey starts null, while
 * HitEffect starts as an empty list.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Changes the targets' skill cooldowns.</summary>
public sealed class EffectTypeChangeCD : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public CDChangeType ChangeType;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    public List<EffectTypeHitEffect> HitEffect = [];

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _changetype => EnumDefineMap._cdchangetype;
}
