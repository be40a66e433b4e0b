using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the relation between the caller and the runtime's unit.</summary>
public sealed class TriggerTypeEnumRuntimeRelationship : TriggerTypeEnumBaseData
{
    public InputKey Tar1 = new();

    public InputKey Tar = new();

    public CompOperator CompOperator;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
