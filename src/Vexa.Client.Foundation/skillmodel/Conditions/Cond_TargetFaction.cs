using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Never blocks a cast; names the faction the button and the aim indicator aim at.</summary>
public sealed class Cond_TargetFaction : BaseSkillCondition
{
    public SelectType TargetSelect;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _targetselect => EnumDefineMap._selecttype;
}
