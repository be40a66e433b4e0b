using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the id of the event's buff.</summary>
public sealed class TriggerTypeEnumDataBuffID : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
