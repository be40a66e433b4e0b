/*
 * Names a unit by key and the BattleState to test for, whose option list is not saved.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Tests the unit's basic battle state.</summary>
public sealed class TriggerTypeEnumState : TriggerTypeEnumBaseData
{
    public InputKey Tar = new();

    public BattleState Value;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _value => EnumDefineMap._battlestate;
}
