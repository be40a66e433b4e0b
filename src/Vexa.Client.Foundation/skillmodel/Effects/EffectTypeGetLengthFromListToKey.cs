namespace SkillEditor;

/// <summary>Writes the member count of a set.</summary>
public sealed class EffectTypeGetLengthFromListToKey : BaseEffectType
{
    public InputKey TargetList = new();

    public OutputKey OutputKey = new();
}
