namespace Vexa.Engine;

/// <summary>What a text does with a line longer than its rectangle is wide.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks the line: between words, or after any Chinese, Japanese or Korean character.</summary>
    Wrap = 0,

    /// <summary>Lets the line run past the edge.</summary>
    Overflow = 1,
}
