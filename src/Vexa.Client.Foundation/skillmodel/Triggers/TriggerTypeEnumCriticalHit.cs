/*
 * Pairs a comparison with the bool it is compared to; the operator's option list is kept out of
 * the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the event's critical-hit result.</summary>
public sealed class TriggerTypeEnumCriticalHit : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public bool Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
