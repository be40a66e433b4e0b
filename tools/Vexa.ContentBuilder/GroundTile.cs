namespace Vexa.ContentBuilder;

/// <summary>A rectangle of navigation cells of one kind: its first cell and its size, in cells.</summary>
public readonly record struct GroundTile(GroundKind Kind, int X, int Z, int Width, int Depth);
