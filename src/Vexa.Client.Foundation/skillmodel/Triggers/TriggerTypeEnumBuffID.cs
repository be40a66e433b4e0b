using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests whether the unit has a buff of an id or a group.</summary>
public sealed class TriggerTypeEnumBuffID : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public CompOperator CompOperator;

    public bool IsGroup;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
