namespace Vexa.ContentBuilder;

/// <summary>What a stretch of ground is, read from its navigation cells: each kind is laid in a colour of its own.</summary>
public enum GroundKind
{
    Walkable,

    /// <summary>The wide roads of the grid.</summary>
    Road,

    /// <summary>Cells no unit walks on, and the land beyond the grid's edge.</summary>
    Blocked,
}
