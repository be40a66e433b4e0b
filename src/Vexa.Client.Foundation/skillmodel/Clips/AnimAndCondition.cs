namespace SkillEditor;

/// <summary>An alternative animation and the conditions of which any one makes it apply.</summary>
public sealed class AnimAndCondition
{
    public string? Anim;

    public List<AnimConditionTypeSerialize> Condition = [];
}
