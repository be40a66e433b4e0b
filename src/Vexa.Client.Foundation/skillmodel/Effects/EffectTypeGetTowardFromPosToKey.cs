namespace SkillEditor;

/// <summary>Writes the direction from one point to another.</summary>
public sealed class EffectTypeGetTowardFromPosToKey : BaseEffectType
{
    public InputKey SourcePos = new();

    public InputKey TargetPos = new();

    public OutputKey OutputKey = new();
}
