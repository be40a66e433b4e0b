/*
 * Names a unit by key, an attribute by enum and a comparison with a whole number; the two option
 * lists are left out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the unit's value of an attribute.</summary>
public sealed class TriggerTypeEnumPropValue : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public BattlePropEnum PropIndex;

    public CompOperator CompOperator;

    public int Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _propindex => EnumDefineMap._battlepropenum;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _compoperator => EnumDefineMap._compoperator;
}
