using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the unit's stack count of a buff.</summary>
public sealed class TriggerTypeEnumBuffFloor : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public CompOperator CompOperator;

    public int Value;

    public int Floor;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
