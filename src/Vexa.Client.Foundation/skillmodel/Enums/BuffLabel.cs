namespace SkillEditor;

/// <summary>The BuffLabel values of the skill documents, in the order of their drop-down list.</summary>
public enum BuffLabel
{
    /// <summary>debuff</summary>
    Debuffs = 1,
    /// <summary>bleeding</summary>
    Bleed = 2,
    /// <summary>shield</summary>
    Shield = 3,
    /// <summary>slow</summary>
    Decelerate = 4,
    /// <summary>freeze</summary>
    Freeze = 5,
    /// <summary>knock down</summary>
    KnockDown = 6,
    /// <summary>shadow follow</summary>
    ShadowFollow = 7,
    /// <summary>changed state animations</summary>
    ChangeAnim = 8,
    /// <summary>stealth</summary>
    invisible = 9,
    /// <summary>paralysis</summary>
    Paralysis = 10,
    /// <summary>no time display</summary>
    NoTimeDisplay = 11,
    /// <summary>drenched</summary>
    Drench = 12,
    /// <summary>the map may kill the unit</summary>
    DeadWithMap = 10000,
}
