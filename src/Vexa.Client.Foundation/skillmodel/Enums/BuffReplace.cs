namespace SkillEditor;

/// <summary>The BuffReplace values of the skill documents, in the order of their drop-down list.</summary>
public enum BuffReplace
{
    /// <summary>times add up</summary>
    AddTime = 1,
    /// <summary>refresh</summary>
    Refresh = 2,
    /// <summary>stacks and times add up</summary>
    AddLayer = 3,
    /// <summary>independent of each other</summary>
    NoEffect = 4,
    /// <summary>the old one stays, the new one is refused</summary>
    Only = 5,
    /// <summary>stacks add up</summary>
    JustLayer = 6,
    /// <summary>only the time is refreshed</summary>
    TimeRefresh = 7,
}
