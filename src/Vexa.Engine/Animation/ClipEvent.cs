namespace Vexa.Engine;

/// <summary>A named moment of a clip, in seconds from its beginning.</summary>
public readonly record struct ClipEvent(float Time, string Name);
