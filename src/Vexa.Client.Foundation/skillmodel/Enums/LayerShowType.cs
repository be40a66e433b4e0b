namespace SkillEditor;

/// <summary>The LayerShowType values of the skill documents, in the order of their drop-down list.</summary>
public enum LayerShowType
{
    /// <summary>the real layer</summary>
    All = 1,
    /// <summary>the layer less the minimum layer</summary>
    Offset = 2,
}
