/*
 * Pairs a stage kind with a stage event as stored data; both option lists come from EnumDefineMap
 * and stay out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Breaks off stages of a given stage kind.</summary>
public sealed class EffectTypeBreakCurRuntimeInBullet : BaseEffectType
{
    public StageType StageType;

    public StageEvent OnTimeLogic;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _stagetype => EnumDefineMap._stagetype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _ontimelogic => EnumDefineMap._stageevent;
}
