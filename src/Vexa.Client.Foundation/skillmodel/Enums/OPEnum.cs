namespace SkillEditor;

/// <summary>The OPEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum OPEnum
{
    /// <summary>set the value in the key</summary>
    Set = 1,
    /// <summary>add the value to the key</summary>
    Add = 2,
    /// <summary>subtract the value from the key</summary>
    Sub = 3,
}
