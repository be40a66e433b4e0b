namespace Vexa.Client.Services;

/// <summary>A cell's place in an item grid, in whole cells.</summary>
public readonly record struct GridPoint(int X, int Y);
