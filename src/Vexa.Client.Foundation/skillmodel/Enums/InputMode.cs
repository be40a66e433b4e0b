namespace SkillEditor;

/// <summary>The InputMode values of the skill documents, in the order of their drop-down list.</summary>
public enum InputMode
{
    /// <summary>hold</summary>
    Press = 1,
    /// <summary>tap</summary>
    Tap = 2,
}
