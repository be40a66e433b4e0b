namespace SkillEditor;

/// <summary>The BulletHeightType values of the skill documents, in the order of their drop-down list.</summary>
public enum BulletHeightType
{
    /// <summary>height follows the hero at creation</summary>
    BornWithRole = 0,
    /// <summary>height always follows the hero</summary>
    FollowRole = 1,
    /// <summary>placed on the ground at creation</summary>
    BornCheckSpace = 2,
}
