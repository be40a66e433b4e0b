namespace SkillEditor;

/// <summary>The Spectral values of the skill documents, in the order of their drop-down list.</summary>
public enum Spectral
{
    /// <summary>spectral gauge 1</summary>
    Spectral1 = 1,
    /// <summary>spectral gauge 2</summary>
    Spectral2 = 2,
    /// <summary>spectral gauge 3</summary>
    Spectral3 = 3,
}
