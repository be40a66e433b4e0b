using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the stack count of the event's buff.</summary>
public sealed class TriggerTypeEnumDataBuffCount : TriggerTypeEnumBaseData
{
    public CompOperator CompOperator;

    public int Floor;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
