namespace Vexa.Engine;

/// <summary>A track whose clips play animations on the animator the player binds to it.</summary>
public sealed class TimelineAnimationTrack(string name) : TrackAsset(name);
