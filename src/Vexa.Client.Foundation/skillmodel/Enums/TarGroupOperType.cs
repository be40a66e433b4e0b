namespace SkillEditor;

/// <summary>The TarGroupOperType values of the skill documents, in the order of their drop-down list.</summary>
public enum TarGroupOperType
{
    /// <summary>members of set 1 not in set 2</summary>
    TarGroupOperType_1 = 1,
    /// <summary>members of set 1 that are in set 2</summary>
    TarGroupOperType_2 = 2,
    /// <summary>all members</summary>
    TarGroupOperType_3 = 3,
    /// <summary>members that are not in both</summary>
    TarGroupOperType_4 = 4,
}
