namespace SkillEditor;

/// <summary>The InputType values of the skill documents, in the order of their drop-down list.</summary>
public enum InputType
{
    /// <summary>immediate input</summary>
    Immediately = 1,
    /// <summary>input in advance</summary>
    Prepare = 2,
}
