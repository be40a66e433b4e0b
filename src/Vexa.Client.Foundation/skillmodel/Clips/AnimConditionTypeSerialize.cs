using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>One animation condition: the kind and its record, written only for its kind.</summary>
public sealed class AnimConditionTypeSerialize
{
    public AnimConditionType AnimConditionType;

    public AnimConditionTypeMove Move = new();

    public bool ShouldSerializeMove() => AnimConditionType == AnimConditionType.Move;

    [JsonIgnore]
    public IReadOnlyList<EnumOption> _animconditiontype => EnumDefineMap._animconditiontype;
}
