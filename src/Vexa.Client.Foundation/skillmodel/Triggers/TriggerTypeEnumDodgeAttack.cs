/*
 * Pairs a comparison with a bool operand; the operator's option list is not saved.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the event's dodge result.</summary>
public sealed class TriggerTypeEnumDodgeAttack : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public bool Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
