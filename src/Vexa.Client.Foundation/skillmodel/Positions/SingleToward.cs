namespace SkillEditor;

/// <summary>One direction: a unit's facing or a direction held in a key, turned by an offset.</summary>
public sealed class SingleToward
{
    public InputKey TargetKey = new();

    public InputKey TowardKey = new();

    public int TowardOffset;
}
