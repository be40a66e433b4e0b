using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests a number on the blackboard of the chosen runtime.</summary>
public sealed class TriggerTypeEnumIntNode : TriggerTypeEnumBaseData
{
    public TriRuntimeType RuntimeType;

    public InputKey InputKey = new();

    public CompOperator CompOperator;

    public int Val;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _runtimetype => EnumDefineMap._triruntimetype;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
