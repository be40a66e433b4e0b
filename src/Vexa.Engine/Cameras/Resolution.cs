namespace Vexa.Engine;

/// <summary>A display size in pixels.</summary>
public readonly record struct Resolution(int width, int height);
