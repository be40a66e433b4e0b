/*
 * Combines one change type with an array of properties; ChangeProp is null until assigned, so code
 * walking it must allow for that.
 */
using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Changes battle properties of the targets.</summary>
public sealed class EffectTypeChangeProp : BaseEffectType
{
    public InputKey EffectTargetArray = new();

    public PropChangeType PropChangeType;

    public BattleProp[]? ChangeProp;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _propchangetype => EnumDefineMap._propchangetype;
}
