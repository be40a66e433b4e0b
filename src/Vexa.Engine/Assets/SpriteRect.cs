namespace Vexa.Engine;

/// <summary>A sprite's area inside its texture, in pixels.</summary>
public readonly record struct SpriteRect(int X, int Y, int Width, int Height);
