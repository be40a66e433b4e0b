using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>One attribute entry: the attribute by its number and the amount.</summary>
public sealed class BattleProp
{
    public BattlePropEnum Prop;

    public int PropVaule;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _prop => EnumDefineMap._battlepropenum;
}
