/*
 * Pairs a comparison with a whole-number operand; the operator's option list is not saved.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the event's healing amount.</summary>
public sealed class TriggerTypeEnumDataCure : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
