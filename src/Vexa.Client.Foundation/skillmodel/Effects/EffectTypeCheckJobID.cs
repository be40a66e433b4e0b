namespace SkillEditor;

/// <summary>Checks a unit's job id.</summary>
public sealed class EffectTypeCheckJobID : BaseEffectType
{
    public InputKey InputKey = new();

    public int JobID;

    public OutputKey OutputKey = new();
}
