using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests whether the unit has a buff with a label.</summary>
public sealed class TriggerTypeEnumBuffTag : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public CompOperator CompOperator;

    public BuffLabel Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _value => EnumDefineMap._bufflabel;
}
