namespace SkillEditor;

/// <summary>A range of angles in degrees.</summary>
public sealed class RandomAngle
{
    public int MinAngle;

    public int MaxAngle;
}
