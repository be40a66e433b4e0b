namespace VexaProjectDef;

/// <summary>The occasion on which scene-bound resources are offered for release.</summary>
public enum TryReleaseResouceType
{
    ServerID = 0,
    Map = 1,
    Scene = 2,
    Force = 3,
}
