namespace SkillEditor;

/// <summary>Holds when the owner's moving state equals IsMove.</summary>
public sealed class AnimConditionTypeMove : BaseAnimConditionType
{
    public bool IsMove = true;
}
