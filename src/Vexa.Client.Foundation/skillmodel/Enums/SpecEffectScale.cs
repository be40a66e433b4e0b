namespace SkillEditor;

/// <summary>The SpecEffectScale values of the skill documents, in the order of their drop-down list.</summary>
public enum SpecEffectScale
{
    /// <summary>never follows the owner's scale</summary>
    Origin = 0,
    /// <summary>takes the scale at creation</summary>
    NoFollow = 1,
    /// <summary>always follows the scale</summary>
    Follow = 2,
}
