using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the number of units a damage entry hit.</summary>
public sealed class TriggerTypeEnumBlackHit : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public CompOperator CompOperator;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
