/*
 * Names the unit, the property and the destination key; _propindex lists the property choices and
 * stays out of the JSON.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Writes a battle property of a unit.</summary>
public sealed class EffectTypeGetTargetPropToKey : BaseEffectType
{
    public InputKey Target = new();

    public BattlePropEnum PropIndex;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _propindex => EnumDefineMap._battlepropenum;
}
