namespace SkillEditor;

/// <summary>One blackboard key that an effect entry reads.</summary>
public sealed class InputKey
{
    public string Result = "";
}
