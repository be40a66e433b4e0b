namespace Vexa.Engine;

/// <summary>A value of a track at a time in seconds; values between keys are interpolated in a straight line.</summary>
public readonly record struct Keyframe(float Time, float Value);
