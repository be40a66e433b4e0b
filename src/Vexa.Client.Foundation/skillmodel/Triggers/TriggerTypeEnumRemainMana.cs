/*
 * Names a unit by key and compares with a whole number; the operator's option list is not saved.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the unit's current mana.</summary>
public sealed class TriggerTypeEnumRemainMana : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public CompOperator CompOperator;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
