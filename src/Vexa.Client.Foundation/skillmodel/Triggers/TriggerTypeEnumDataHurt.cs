/*
 * Pairs a comparison with a whole-number operand; only these two fields reach the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the event's damage amount.</summary>
public sealed class TriggerTypeEnumDataHurt : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
