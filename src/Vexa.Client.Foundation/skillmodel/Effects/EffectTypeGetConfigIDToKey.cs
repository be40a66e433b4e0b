namespace SkillEditor;

/// <summary>Writes a unit's configuration id.</summary>
public sealed class EffectTypeGetConfigIDToKey : BaseEffectType
{
    public InputKey Target = new();

    public OutputKey OutputKey = new();
}
