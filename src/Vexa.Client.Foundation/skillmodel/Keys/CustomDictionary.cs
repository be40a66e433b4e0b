namespace SkillEditor;

/// <summary>One key handed from the creating effect's blackboard to the buff, bullet or passive skill it creates.</summary>
public sealed class CustomDictionary
{
    public InputKey FromKey = new();

    public OutputKey ToKey = new();
}
