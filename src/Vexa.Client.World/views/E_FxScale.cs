namespace Vexa.Client.Views;

/// <summary>How a live effect's scale follows its owner.</summary>
public enum E_FxScale
{
    None = 0,

    /// <summary>Sized by the owner's box once, at creation.</summary>
    NoFollow = 1,

    /// <summary>Follows the owner's box whenever it changes.</summary>
    Follow = 2,

    /// <summary>The configured scale only.</summary>
    Origin = 3,
}
