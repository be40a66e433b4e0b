namespace Vexa.Engine;

/// <summary>What a text does with lines below the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leaves out the lines that do not fit whole.</summary>
    Truncate = 0,

    /// <summary>Shows them past the edge.</summary>
    Overflow = 1,
}
