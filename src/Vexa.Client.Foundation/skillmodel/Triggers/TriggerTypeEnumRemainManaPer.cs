using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the unit's current mana in per cent.</summary>
public sealed class TriggerTypeEnumRemainManaPer : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public CompOperator CompOperator;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
