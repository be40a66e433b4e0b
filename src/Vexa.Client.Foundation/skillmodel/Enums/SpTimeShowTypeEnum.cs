namespace SkillEditor;

/// <summary>The SpTimeShowTypeEnum values of the skill documents, in the order of their drop-down list.</summary>
public enum SpTimeShowTypeEnum
{
    /// <summary>clock over the head</summary>
    OverheadClock = 1,
    /// <summary>progress bar under the overhead health bar</summary>
    ProgressBelowHead = 2,
    /// <summary>a hero's healing mode</summary>
    MuYTreat = 11,
    /// <summary>a hero's assault mode</summary>
    MuYAttack = 12,
}
