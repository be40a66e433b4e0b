using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>Picks the nearest or the farthest enemy of a set.</summary>
public sealed class EffectTypeSpSelectTarget : BaseEffectType
{
    public InputKey InputKey = new();

    public TargetType TargetType;

    public OutputKey OutputKey = new();

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _targettype => EnumDefineMap._targettype;
}
