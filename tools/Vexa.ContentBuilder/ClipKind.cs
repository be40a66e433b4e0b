namespace Vexa.ContentBuilder;

/// <summary>What a sample clip shows, told by its file name; it decides how the clip turns the bones.</summary>
public enum ClipKind
{
    /// <summary>A clip the builder leaves without bone tracks.</summary>
    Other,
    Idle,
    Walk,
    Run,
    Strike,
    Hit,
    Death,

    /// <summary>A presentation pose, as the role window shows a job: the weapon arm raised and held.</summary>
    Show,

    /// <summary>Opening something at the feet, as a chest: bent over it, both hands under its lid, lifting.</summary>
    Open,
}
