namespace SkillEditor;

/// <summary>The BuffConfront values of the skill documents, in the order of their drop-down list.</summary>
public enum BuffConfront
{
    /// <summary>no kind</summary>
    NoEffect = 0,
    /// <summary>stun</summary>
    Vertigo = 1,
    /// <summary>confusion</summary>
    Confusion = 2,
    /// <summary>slow</summary>
    Decelerate = 3,
    /// <summary>freeze</summary>
    Freeze = 4,
    /// <summary>silence</summary>
    Silent = 5,
    /// <summary>blind</summary>
    Blinding = 6,
    /// <summary>fear</summary>
    Fear = 7,
    /// <summary>paralysis</summary>
    Paralysis = 8,
}
