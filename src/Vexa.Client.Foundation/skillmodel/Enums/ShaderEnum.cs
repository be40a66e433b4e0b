namespace SkillEditor;

/// <summary>The ShaderEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum ShaderEnum
{
    /// <summary>frozen</summary>
    Freeze = 1,
    /// <summary>red corrosion of the guild event</summary>
    RedPatches = 2,
    /// <summary>drenched</summary>
    Drench = 3,
    /// <summary>berserk</summary>
    Crazy = 4,
}
