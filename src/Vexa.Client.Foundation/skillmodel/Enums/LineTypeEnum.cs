namespace SkillEditor;

/// <summary>The LineTypeEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum LineTypeEnum
{
    /// <summary>tiled</summary>
    Tiling = 0,
    /// <summary>stretched</summary>
    Stretching = 1,
}
