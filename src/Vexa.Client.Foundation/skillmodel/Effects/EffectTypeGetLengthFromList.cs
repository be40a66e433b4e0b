namespace SkillEditor;

/// <summary>The member count of a set; no kind code selects it.</summary>
public sealed class EffectTypeGetLengthFromList : BaseEffectType
{
    public InputKey TargetList = new();

    public OutputKey OutputKey = new();
}
