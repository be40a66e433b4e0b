using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Sets, adds to or subtracts from the remaining time of buffs.</summary>
public sealed class EffectTypeSetBuffTime : BaseEffectType
{
    public InputKey InputKey = new();

    public OPEnum Type;

    public int Value;

    public InputKey[]? InputKeyList;

    public int GroupID;

    public InputKey[]? GroupIDKey;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _type => EnumDefineMap._openum;
}
