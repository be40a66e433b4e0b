namespace SkillEditor;

/// <summary>Turns the targets to an absolute direction.</summary>
public sealed class EffectTypeChangeToAbsoluteToward : BaseEffectType
{
    public InputKey Target = new();

    public InputKey ChangeTime = new();

    public InputKey MaxAngle = new();

    public InputKey TargetToward = new();

    public OutputKey OutputKey = new();
}
